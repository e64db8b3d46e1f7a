namespace Fenk.Plateforme;

/// <summary>One line of a laid-out text: its characters from Debut to Fin, excluded, and their width.</summary>
internal readonly record struct Ligne(int Debut, int Fin, float Largeur);
