using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage.Tests;

public sealed class FeuDeCampTests : IDisposable
{
    private readonly ModelesEssai modeles = new();

    public void Dispose() => modeles.Dispose();

    [Fact]
    public void Une_carte_sans_feu_n_a_pas_de_groupe_et_les_feux_viennent_dans_l_ordre_de_la_carte()
    {
        var racine = new Noeud("Monde");
        FeuDeCamp.Poser(Cartes.Depuis(["...."]), racine);
        Assert.Null(racine.Enfant("Feux"));

        FeuDeCamp.Poser(Cartes.Depuis([.. Enumerable.Repeat(new string('.', 14), 10)], feux: [(4, 9), (12, 2)]), racine);
        Noeud feux = racine.Sous("Feux");
        Assert.Equal(["Feu (4,9)", "Feu (12,2)"], Outils.Noms(feux));
        Assert.Equal(new Vector3(4.5f, 0, -9.5f), feux.Sous("Feu (4,9)").Position);
    }

    [Fact]
    public void Les_pierres_font_le_tour_posees_au_sol_et_ne_changent_pas_d_une_fois_a_l_autre()
    {
        Noeud feu = FeuDeCamp.Creer(4, 9, new Noeud("Feux"));
        Noeud[] pierres = [.. feu.Enfants.ToArray().Where(e => e.Nom == "Pierre")];
        Assert.Equal(9, pierres.Length);
        for (int s = 0; s < pierres.Length; s++)
        {
            Vector3 p = pierres[s].Position;
            float angle = float.RadiansToDegrees(MathF.Atan2(p.X, p.Z));
            Assert.InRange(((angle - s * 40 + 540) % 360) - 180, -12.001f, 12.001f);
            Assert.Equal(0.34f, new Vector2(p.X, p.Z).Length(), 1e-4f);
            Assert.Equal(pierres[s].Echelle.Y / 2, p.Y, 1e-6f);
            Assert.InRange(pierres[s].Echelle.X / 0.17f, 0.8f - 1e-5f, 1.2f + 1e-5f);
        }

        Noeud autre = FeuDeCamp.Creer(4, 9, new Noeud("Feux"));
        Assert.Equal(
            pierres.Select(p => (p.Position, p.Rotation, p.Echelle)),
            autre.Enfants.ToArray().Where(e => e.Nom == "Pierre").Select(p => (p.Position, p.Rotation, p.Echelle)));
    }

    [Fact]
    public void Les_trois_buches_partent_de_leur_cote_et_se_croisent_au_dessus_des_braises()
    {
        Noeud feu = FeuDeCamp.Creer(0, 0, new Noeud("Feux"));
        Noeud[] buches = [.. feu.Enfants.ToArray().Where(e => e.Nom == "Buche")];

        Assert.Equal(3, buches.Length);
        for (int i = 0; i < 3; i++)
        {
            Vector3 d = Vector3.Transform(Vector3.UnitZ, Rotations.Lacet(20 + 120 * i));
            Vector3 axe = Vector3.Transform(Vector3.UnitY, buches[i].Rotation) * buches[i].Echelle.Y;
            Outils.Proche(0.17f * d + new Vector3(0, 0.02f, 0), buches[i].Position - axe);
            Outils.Proche(new Vector3(0, 0.3f, 0) - 0.03f * d, buches[i].Position + axe);
            Assert.Equal(0.075f, buches[i].Echelle.X);
        }

        Assert.Equal(new Vector3(0.36f, 0.03f, 0.36f), feu.Sous("Braises").Echelle);
    }

    [Fact]
    public void Un_feu_a_une_matiere_par_sorte_de_piece_et_des_flammes_qui_montent_toutes_seules()
    {
        Noeud feu = FeuDeCamp.Creer(0, 0, new Noeud("Feux"));
        Materiau[] matieres = [.. feu.Composants<Rendu>().Select(r => r.Materiau).Distinct()];
        Assert.Equal([FeuDeCamp.Gris, FeuDeCamp.Braise, FeuDeCamp.Bois], matieres.Select(m => m.Couleur));

        Emetteur flammes = Assert.IsType<Emetteur>(feu.Sous("Flammes").Composant<Emetteur>());
        modeles.Hote.Attendre(2000);
        Assert.InRange(flammes.Particules.Length, 10, 40);
        foreach (Particule flamme in flammes.Particules)
            Assert.True(flamme.Position.Y > 0 && new Vector2(flamme.Position.X, flamme.Position.Z).Length() < 0.5f);
    }
}
