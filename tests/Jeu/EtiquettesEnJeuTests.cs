using System.Numerics;
using Fenk.Affichage;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Jeu.Tests;

/// <summary>What floats over the world keeps out of the way of what the player looks at.</summary>
public sealed class EtiquettesEnJeuTests
{
    [Fact]
    public void Au_travail_son_nom_s_efface_et_les_gains_montent_au_dessus_de_lui()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        Noeud etiquette = banc.Corps(banc.Moi.Id)?.Enfant("Pseudo") ?? throw new InvalidOperationException("Pas d'étiquette");
        Assert.Equal(1, banc.Amorce.Vues?.OpacitePseudo(banc.Moi.Id));

        // Beside the blacksmith his own name is the one to read.
        banc.Aupres("pnj.forgeron");
        banc.Attendre(500);
        Assert.Equal(0, banc.Amorce.Vues?.OpacitePseudo(banc.Moi.Id));
        banc.Cliquer("Pioche");
        banc.AttendreQue(() => banc.Quantite(CodesObjet.PIOCHE) == 1);
        Ressource rocher = banc.Ressource(TypeRessource.MineraiPierre);
        banc.Aupres(rocher.Tx, rocher.Ty);
        banc.Attendre(500);
        Assert.Equal(0, banc.Amorce.Vues?.OpacitePseudo(banc.Moi.Id));

        banc.Appuyer(Touche.Z);
        banc.AttendreQue(() => Gains().Count > 0, 10000);

        // Both face the camera, so what sets them apart on the screen is their distance along its up.
        Camera camera = Hote.Scene.Camera ?? throw new InvalidOperationException("Pas de caméra");
        Vector3 haut = Vector3.Transform(Vector3.UnitY, camera.Noeud.RotationMonde);
        float ecart = Vector3.Dot(Gains()[0].PositionMonde - etiquette.PositionMonde, haut);
        Assert.True(ecart >= 0.45f, $"le gain part {ecart:0.00} au-dessus du nom");
    }

    [Fact]
    public void Le_sac_et_la_boutique_cachent_les_etiquettes_du_monde_et_la_bulle_d_une_tuile()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        Assert.False(Hote.Scene.Calques.MondeMasque);

        // A short tap on a signpost shows its card, which the bag then covers; the camera eases after the player first.
        Panneau panneau = banc.Moi.Instance.Carte.Jeu.Panneaux[0];
        banc.Aupres(panneau.Tx, panneau.Ty);
        banc.Attendre(2000);
        Camera camera = Hote.Scene.Camera ?? throw new InvalidOperationException("Pas de caméra");
        Vector3 ecran = camera.VersEcran(RepereMonde.CentreTuile(panneau.Tx, panneau.Ty));
        banc.Hote.Cliquer(new Vector2(ecran.X, ecran.Y));
        Assert.True(banc.Amorce.BulleTuile?.Visible);

        banc.Cliquer("Sac");
        Assert.True(Hote.Scene.Calques.MondeMasque);
        Assert.False(banc.Amorce.BulleTuile?.Visible);
        banc.Appuyer(Touche.I);
        Assert.False(Hote.Scene.Calques.MondeMasque);

        banc.Aupres("pnj.vendeur");
        banc.Appuyer(Touche.Z);
        banc.Attendre(200);
        Assert.True(Hote.Scene.Calques.MondeMasque);
        banc.Appuyer(Touche.Echap);
        Assert.False(Hote.Scene.Calques.MondeMasque);

        // Back on the character page, the characters of the square stay behind it.
        banc.Appuyer(Touche.I);
        banc.Cliquer("ChangerPersonnage");
        banc.AttendreQue(() => banc.Amorce.Etat == EtatJeu.Personnages);
        banc.Attendre(100);
        Assert.True(Hote.Scene.Calques.MondeMasque);
    }

    private static List<Noeud> Gains() => Hote.Scene.Racine.Arbre().Where(n => n.Nom == "Flottant").ToList();
}
