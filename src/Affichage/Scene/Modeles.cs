using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>The folder of object templates that the world display copies its pieces from.</summary>
public static class Modeles
{
    public const string DOSSIER = "Modeles";

    /// <exception cref="InvalidOperationException">The folder has no template of that name.</exception>
    public static Gabarit Charger(string nom) =>
        Hote.Paquet.Gabarit(DOSSIER + "/" + nom)
        ?? throw new InvalidOperationException($"Modèle introuvable : {DOSSIER}/{nom}");

    /// <summary>A copy of the template under a parent, in the template's own placement.</summary>
    /// <exception cref="InvalidOperationException">The folder has no template of that name.</exception>
    public static Noeud Instancier(string nom, Noeud parent) => Charger(nom).Instancier(parent);
}
