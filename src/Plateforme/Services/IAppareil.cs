using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>The display, the process and the operating system. Screen measures are pixels from the bottom left.</summary>
public interface IAppareil
{
    /// <summary>The area that the game draws in. Never empty.</summary>
    Vector2 TailleEcran { get; }

    /// <summary>The part of it that no notch or system bar covers.</summary>
    Rectangle ZoneSure { get; }

    /// <summary>In the units of <see cref="Fenetrer"/>.</summary>
    int HauteurMoniteur { get; }

    bool EstTelephone { get; }

    bool EstDeveloppement { get; }

    string Version { get; }

    /// <summary>A two-letter code such as "fr", or null when it is not known.</summary>
    string? LangueSysteme { get; }

    /// <summary>The names that <see cref="Qualite"/> can take.</summary>
    IReadOnlyList<string> NiveauxQualite { get; }

    string Qualite { get; set; }

    string PressePapiers { get; set; }

    void LimiterCadence(int imagesParSeconde);

    void GarderEveille();

    void PasserEnPleinEcranPortrait();

    void Fenetrer(int largeur, int hauteur);

    /// <summary>Turns text input on for a field at that place, or off with null.</summary>
    void Saisir(Rectangle? champ);

    string? VariableEnvironnement(string nom);

    void EcrireFichierVide(string chemin);

    void OuvrirAdresse(string url);

    /// <summary>Ends the application after this frame.</summary>
    void Quitter();
}
