/*
 * Stands in for the device without touching the real machine. What the game reads is set by the
 * test through public setters, while the methods the game calls only store their arguments or
 * raise a flag for the test to inspect.
 */
using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Essais;

/// <summary>A device that a test sets up and that records what the game asks of it.</summary>
public sealed class AppareilEssai : IAppareil
{
    /// <summary>
    /// Null until a test sets a zone.
    /// </summary>
    private Rectangle? zoneSure;

    public Vector2 TailleEcran { get; set; } = new(540, 1200);

    public Rectangle ZoneSure
    {
        // The fallback is computed at each read, so it follows later changes of TailleEcran; once
        // set, the zone no longer does.
        get => zoneSure ?? new Rectangle(Vector2.Zero, TailleEcran);
        set => zoneSure = value;
    }

    public int HauteurMoniteur { get; set; } = 1440;

    public bool EstTelephone { get; set; }

    public bool EstDeveloppement { get; set; }

    public string Version { get; set; } = "1.0.0";

    public string? LangueSysteme { get; set; } = "fr";

    public IReadOnlyList<string> NiveauxQualite { get; set; } = ["Telephone", "PC"];

    public string Qualite { get; set; } = "PC";

    public string PressePapiers { get; set; } = "";

    public Dictionary<string, string> Environnement { get; } = [];

    public int? Cadence { get; private set; }

    public bool Eveille { get; private set; }

    public bool PleinEcran { get; private set; }

    /// <summary>The size asked for. The screen keeps the size that the test gave it.</summary>
    public (int Largeur, int Hauteur)? Fenetre { get; private set; }

    /// <summary>
    /// Null both before any request and after Saisir(null), so it holds only the latest state.
    /// </summary>
    public Rectangle? Saisie { get; private set; }

    /// <summary>
    /// Paths in call order, repeats included; no file is created.
    /// </summary>
    public List<string> FichiersEcrits { get; } = [];

    public List<string> AdressesOuvertes { get; } = [];

    public bool AQuitte { get; private set; }

    public void LimiterCadence(int imagesParSeconde) => Cadence = imagesParSeconde;

    public void GarderEveille() => Eveille = true;

    public void PasserEnPleinEcranPortrait() => PleinEcran = true;

    public void Fenetrer(int largeur, int hauteur) => Fenetre = (largeur, hauteur);

    public void Saisir(Rectangle? champ) => Saisie = champ;

    /// <summary>
    /// Looks only in Environnement, not in the process's variables; an absent name gives null.
    /// </summary>
    public string? VariableEnvironnement(string nom) => Environnement.GetValueOrDefault(nom);

    public void EcrireFichierVide(string chemin) => FichiersEcrits.Add(chemin);

    public void OuvrirAdresse(string url) => AdressesOuvertes.Add(url);

    public void Quitter() => AQuitte = true;
}
