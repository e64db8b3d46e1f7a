using System.Numerics;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Interface;

public sealed partial class VueSac
{
    private const int MARGE_TEXTE_X = 12;
    private const int MARGE_TEXTE_Y = 8;
    private const int BAS_USURE = 14;

    // Four slots and three gaps leave one gap of the grid's width over: half of it on each side centres them.
    private const float BORD_GRILLE = ECART / 2f;
    private static readonly Vector2 TailleUsure = new(180, 18);

    /// <summary>Each kind of item tints its slot; anything the bag does not know, flax included, is grey-blue.</summary>
    private static Couleur Couleur(string type) => type switch
    {
        CodesObjet.PIOCHE => new(0.45f, 0.33f, 0.22f, 1),
        CodesObjet.HACHE => new(0.42f, 0.30f, 0.20f, 1),
        CodesObjet.BECHE => new(0.40f, 0.34f, 0.26f, 1),
        CodesObjet.FAUCILLE => new(0.38f, 0.36f, 0.30f, 1),
        "MINERAI_PIERRE" => new(0.55f, 0.55f, 0.55f, 1),
        "MINERAI_FER" => new(0.65f, 0.38f, 0.24f, 1),
        "MINERAI_OR" => new(0.85f, 0.68f, 0.15f, 1),
        "BUCHE" => new(0.55f, 0.38f, 0.22f, 1),
        CodesObjet.BLE => new(0.72f, 0.60f, 0.28f, 1),
        _ => new(0.40f, 0.40f, 0.50f, 1),
    };

    /// <summary>The pre-rendered tool image when there is one, else a drawn icon, else none.</summary>
    private static Texture? Icone(string type) =>
        IconesOutils3D.PourObjet(type) ?? IconesOutils.PourObjet(type) ?? IconesObjets.Pour(type);

    private void CreerCase(int i)
    {
        var fond = Fabrique.Element("Case " + i, grille.Noeud);
        Fabrique.Ancrer(fond, new(0, 1), new(BORD_GRILLE + PAS * (i % COLONNES), -PAS * (i / COLONNES)), new(COTE, COTE));
        var teinte = fond.Noeud.Ajouter(new Image());
        var bouton = fond.Noeud.Ajouter(new Bouton { Cible = teinte });
        bouton.SurClic += () => Selectionner(i);

        var icone = Fabrique.Remplir(Fabrique.Element("Icone", fond.Noeud));
        (icone.BordMin, icone.BordMax) = (new(ICONE_MARGE), new(-ICONE_MARGE));
        icone.Noeud.Ajouter(new Image { Proportions = Proportions.Garder, Cible = false });
        icone.Noeud.Actif = false;

        var texte = Fabrique.Texte(fond.Noeud, "", 36, Blanc, "Texte");
        Fabrique.Remplir(texte.Element);
        (texte.Element.BordMin, texte.Element.BordMax) = (new(MARGE_TEXTE_X, MARGE_TEXTE_Y), new(-MARGE_TEXTE_X, -MARGE_TEXTE_Y));
        texte.Contour = ContourTexte;

        var usure = Fabrique.Ancrer(Fabrique.Element("Usure", fond.Noeud), new(0.5f, 0), new(0, BAS_USURE), TailleUsure);
        usure.Noeud.Ajouter(new Image { Couleur = FondUsure });
        var niveau = Fabrique.Remplir(Fabrique.Element("Niveau", usure.Noeud)).Noeud.Ajouter(new Image
        {
            Couleur = NiveauUsure,
            Texture = Fabrique.Disque,
            Remplissage = Remplissage.Horizontal,
        });

        cases.Add(bouton);
        jauges.Add(niveau);
    }

    /// <summary>Shows what one slot holds, or nothing.</summary>
    private void Remplir(int i, ObjetSac? objet)
    {
        var fond = cases[i].Noeud;
        if (cases[i].Cible is { } teinte)
            teinte.Couleur = objet is null ? CaseVide : Couleur(objet.Type);

        var texte = fond.Enfant("Texte")?.Composant<Texte>();
        if (texte is not null)
        {
            if (objet is null || IconesOutils.PourObjet(objet.Type) is not null)
                Fabrique.Traduire(texte, null, []);
            else if (IconesObjets.Pour(objet.Type) is not null)
                Fabrique.Traduire(texte, "sac.quantite", [objet.Q]);
            else
                Fabrique.Traduire(texte, "sac.case", [new CleTexte("objet." + objet.Type), objet.Q]);
        }

        Montrer(fond, texte, objet is null ? null : Icone(objet.Type));

        var jauge = jauges[i];
        // A wear below zero means the item wears not at all.
        jauge.Noeud.Parent?.Actif = objet is { U: >= 0 };
        jauge.Part = objet is { U: >= 0 and var usure } ? usure / (float)Constantes.USURE_NEUVE : 0;
    }

    /// <summary>An icon pushes the label to the lower right corner; without one the label takes the middle.</summary>
    private static void Montrer(Noeud fond, Texte? texte, Texture? icone)
    {
        if (fond.Enfant("Icone") is { } noeud)
        {
            noeud.Actif = icone is not null;
            if (noeud.Composant<Image>() is { } image)
                image.Texture = icone;
        }

        texte?.Alignement = icone is null ? Alignement.Centre : Alignement.BasDroite;
    }
}
