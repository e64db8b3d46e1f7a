using System.Numerics;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

/// <summary>A test host showing one layer of the interface, which a test drives by clicks and keys.</summary>
internal sealed class Ecran : IDisposable
{
    public Ecran(Langue langue = Langue.Fr, bool developpement = false, ReglagesMemoire? reglages = null)
    {
        Hote = new HoteEssai(reglages: reglages);
        Hote.Appareil.EstDeveloppement = developpement;
        Donnees.ChargerTextes(langue);
        Racine = new Noeud("Racine");
    }

    public HoteEssai Hote { get; }

    public Noeud Racine { get; }

    /// <summary>A fresh layer to build a panel in.</summary>
    public Noeud Calque() => Fabrique.Canevas("Essai", Racine, 10).Noeud;

    /// <summary>Clicks the middle of the widget's rectangle, as a player would.</summary>
    public void Cliquer(Composant widget) => Hote.Cliquer(Fabrique.ElementDe(widget).ZoneEcran.Centre);

    public void Cliquer(Element element) => Hote.Cliquer(element.ZoneEcran.Centre);

    /// <summary>Clicks the named button under that node.</summary>
    public void Cliquer(Noeud dans, string nom) => Cliquer(Bouton(dans, nom));

    /// <summary>Clicks into the field, replaces what it holds by that text, and presses Enter.</summary>
    public void Saisir(Champ champ, string texte)
    {
        Cliquer(champ);
        Hote.Frapper(new Frappe(Edition.ToutSelectionner), new Frappe(Edition.EffacerAvant));
        Hote.Taper(texte);
        Hote.Frapper(new Frappe(Edition.Valider));
    }

    public static Bouton Bouton(Noeud dans, string nom) => Trouver<Bouton>(dans, nom);

    public static Champ Champ(Noeud dans, string nom) => Trouver<Champ>(dans, nom);

    public static Texte Texte(Noeud dans, string nom) => Trouver<Texte>(dans, nom);

    /// <summary>Whether it is shown and could be reached.</summary>
    public static bool Visible(Element element) => element.Noeud.ActifDansScene;

    public static Vector2 Centre(Composant widget) => Fabrique.ElementDe(widget).ZoneEcran.Centre;

    public void Dispose() => Hote.Dispose();

    /// <summary>The first widget of that kind on a node of that name, shown or not.</summary>
    private static T Trouver<T>(Noeud dans, string nom) where T : Composant
    {
        foreach (Noeud noeud in dans.Arbre())
        {
            if (noeud.Nom == nom && noeud.Composant<T>() is { } trouve)
                return trouve;
        }

        throw new InvalidOperationException($"Pas de {typeof(T).Name} « {nom} » sous {dans.Nom}");
    }
}
