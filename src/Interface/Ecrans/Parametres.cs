using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>The settings panel of the character page: the language, and in development builds the server's address.</summary>
public sealed class Parametres
{
    public const string CLE_ADRESSE = "fenk.adresse";
    public const float LARGEUR = 900;
    public const float HAUT_SECTIONS = 0.78f;
    public const float HAUTEUR_TITRE = 80;
    public const float HAUTEUR_REGLAGE = 120;
    public const float ECART_SECTIONS = 60;

    /// <summary>Where a development build finds a server run on the same machine, until another address is stored.</summary>
    public const string ADRESSE_LOCALE = "ws://127.0.0.1:8080/ws";

    private const float LARGEUR_BOUTON_LANGUE = 520;
    private static readonly Couleur CouleurTitreSection = new(1, 1, 1, 0.75f);

    private readonly Element sections;
    private float bas;

    public Parametres(Noeud parent)
    {
        Panneau = Fabrique.Panneau("Parametres", parent, Fabrique.Fond with { A = 1 });
        Contenu = Fabrique.Remplir(Fabrique.Element("Contenu", Panneau.Noeud));
        Texte titre = Fabrique.Ajuster(
            Fabrique.TexteTraduit(Contenu.Noeud, "parametres.titre", 80, Couleur.Blanc, "Titre"), Fabrique.TAILLE_MIN);
        Fabrique.Placer(titre.Element, 0.87f, new Vector2(700, 140));
        Fabrique.BoutonCroix(Contenu.Noeud).SurClic += () => Ouvrir(false);
        sections = Fabrique.Placer(Fabrique.Element("Sections", Contenu.Noeud), HAUT_SECTIONS, new Vector2(LARGEUR, 0));
        sections.Pivot = new Vector2(0.5f, 1);

        Langue = new ChoixLangue(Section("parametres.langue", "Langue").Noeud);
        Fabrique.Ajuster(Fabrique.Libelle(Langue.Bouton), Fabrique.TAILLE_MIN);
        Reglage(Fabrique.ElementDe(Langue.Bouton), LARGEUR_BOUTON_LANGUE);
        if (Hote.Appareil.EstDeveloppement)
            ChampAdresse = ConstruireAdresse();

        Panneau.Noeud.Actif = false;
    }

    public Element Panneau { get; }

    /// <summary>What the screen manager fits to the safe area.</summary>
    public Element Contenu { get; }

    public ChoixLangue Langue { get; }

    /// <summary>Only development builds have it.</summary>
    public Champ? ChampAdresse { get; }

    public bool EstOuvert => Panneau.Noeud.Actif;

    /// <summary>The game server's WebSocket address: the typed one in a development build, else the built-in one.</summary>
    public string Adresse => ChampAdresse?.Valeur.Trim() is { Length: > 0 } saisie ? saisie : Constantes.URL_PRODUCTION;

    public void Ouvrir(bool ouvert) => Panneau.Noeud.Actif = ouvert;

    private Champ ConstruireAdresse()
    {
        Champ champ = Fabrique.Champ(Section("parametres.serveur", "Serveur").Noeud, "parametres.adresse", "Adresse");
        Fabrique.Ajuster(Fabrique.Aide(champ), Fabrique.TAILLE_MIN);
        Reglage(Fabrique.ElementDe(champ), LARGEUR);
        champ.Valeur = Hote.Reglages.Lire(CLE_ADRESSE) ?? ADRESSE_LOCALE;
        champ.SurFinEdition += saisie => new PreferencesHote().Ecrire(CLE_ADRESSE, saisie.Trim());
        return champ;
    }

    /// <summary>A titled section under the previous one; returns the area that holds its setting.</summary>
    private Element Section(string cleTitre, string nom)
    {
        Element section = Fabrique.Ancrer(
            Fabrique.Element(nom, sections.Noeud), new Vector2(0.5f, 1), new Vector2(0, -bas), new Vector2(LARGEUR, 200));
        Texte titre = Fabrique.Ajuster(
            Fabrique.TexteTraduit(section.Noeud, cleTitre, 48, CouleurTitreSection, "Titre"), Fabrique.TAILLE_MIN);
        titre.Alignement = Alignement.Gauche;
        Fabrique.Ancrer(titre.Element, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(LARGEUR, HAUTEUR_TITRE));
        bas += HAUTEUR_TITRE + HAUTEUR_REGLAGE + ECART_SECTIONS;
        return Fabrique.Ancrer(
            Fabrique.Element("Reglage", section.Noeud), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(LARGEUR, HAUTEUR_REGLAGE));
    }

    /// <summary>A setting sits at the left of its area, at the area's height.</summary>
    private static void Reglage(Element reglage, float largeur) =>
        Fabrique.Ancrer(reglage, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(largeur, HAUTEUR_REGLAGE));
}
