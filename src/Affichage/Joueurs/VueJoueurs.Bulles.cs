using System.Numerics;
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage;

public sealed partial class VueJoueurs
{
    private const string PREFIXE_PHRASE = "phrase.";
    private const int TAILLE_BULLE_TEXTE = 40;

    private static readonly Vector2 TailleBulle = new(340, 84);

    /// <summary>The bubble's foot sits 30 units above the 60-unit label.</summary>
    private static readonly Vector2 LeveeBulle = new(0, 90);

    private static readonly Vector2 TaillePointe = new(36, 24);

    /// <summary>The tail overlaps the frame's bottom outline, and hangs 20 units under it.</summary>
    private static readonly Vector2 LeveePointe = new(0, 4);

    private static readonly Vector2 BasMilieu = new(0.5f, 0);

    /// <summary>Two texture pixels of the frame's border make one unit of the label's layer, so its corners stay small.</summary>
    private const float DENSITE_CADRE = 2;

    /// <summary>Shows a quick phrase over a character.</summary>
    public void Dire(string id, string phrase, float maintenant, float dureeS) =>
        DireCle(id, PREFIXE_PHRASE + phrase, maintenant, dureeS);

    /// <summary>Shows a text over a character until maintenant + dureeS; a new one replaces it.</summary>
    /// <remarks>Dropped when the character has no body or the text table has no such key.</remarks>
    public void DireCle(string id, string cle, float maintenant, float dureeS)
    {
        if (!joueurs.TryGetValue(id, out Personnage? personnage) || !Textes.Existe(cle))
            return;

        if (!bulles.TryGetValue(id, out Parole? bulle) || !bulle.Texte.Vivant)
            bulles[id] = bulle = new Parole(CreerBulle(personnage.Calque));

        Fabrique.Traduire(bulle.Texte, cle);
        CadreDe(bulle).Actif = true;
        bulle.FinS = maintenant + dureeS;
    }

    /// <summary>Hides the bubbles whose time is over; each is kept for the character's next speech.</summary>
    public void ActualiserBulles(float maintenant)
    {
        foreach (Parole bulle in bulles.Values)
        {
            if (bulle.FinS < maintenant && bulle.Texte.Vivant)
                CadreDe(bulle).Actif = false;
        }
    }

    public Texte? Bulle(string id) => bulles.TryGetValue(id, out Parole? bulle) ? bulle.Texte : null;

    /// <summary>The bubble's frame, which holds its text.</summary>
    private static Noeud CadreDe(Parole bulle) => bulle.Texte.Noeud.Parent ?? bulle.Texte.Noeud;

    private static Texte CreerBulle(Noeud calque)
    {
        Element cadre = Fabrique.Ancrer(Fabrique.Element("Bulle", calque), BasMilieu, LeveeBulle, TailleBulle);
        cadre.Noeud.Ajouter(new Image { Texture = FondBulle.Cadre, NeufParts = true, DensiteBords = DENSITE_CADRE });

        Element pointe = Fabrique.Ancrer(Fabrique.Element("Pointe", cadre.Noeud), BasMilieu, LeveePointe, TaillePointe);
        pointe.Pivot = FondBulle.PivotPointe;
        pointe.Noeud.Ajouter(new Image { Texture = FondBulle.Pointe });

        Texte texte = Fabrique.Texte(cadre.Noeud, "", TAILLE_BULLE_TEXTE, FondBulle.Trait, "Texte");
        Fabrique.Remplir(texte.Element);
        return texte;
    }
}
