/*
 * Pushes server messages into a running game and checks what the scene shows for them: when the
 * wear loss appears, whether a depleted block bursts, which language a character's name is in.
 * Each test first brings a bench into play with JusquEnJeu, then alternates Pousser and Attendre,
 * since most effects are read only after an image has passed. Nodes are found by name, so renaming
 * one in the scene breaks the lookup here.
 */
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Jeu.Tests;

public sealed class MessagesEnJeuTests
{
    [Fact]
    public void La_perte_d_usure_tombe_0_4_s_apres_une_reussite_et_aussitot_apres_une_interruption()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        Ressource pierre = banc.Ressource(TypeRessource.MineraiPierre);
        // The 100 set here less the 97 reported at the end of the work gives the loss of 3 that
        // Perte expects.
        banc.Pousser(new Sac(10, [new ObjetSac(0, CodesObjet.PIOCHE, 1, 100)]));

        banc.Pousser(new MinageDebut(pierre.Tx, pierre.Ty, 3000, 1000));
        banc.Pousser(new MinageFin(true, 1, "PIERRE", 97));
        banc.Attendre(HoteEssai.IMAGE_MS);
        Groupe perte = Perte(banc);
        // At 340 ms the text exists but is still invisible; 80 more make 420, just past the 400 ms
        // delay.
        banc.Attendre(340);
        Assert.Equal(0, perte.Opacite);
        banc.Attendre(80);
        Assert.True(perte.Opacite > 0);

        banc.Attendre(2000);
        banc.Pousser(new MinageDebut(pierre.Tx, pierre.Ty, 3000, 1000));
        banc.Pousser(new MinageInterrompu(97));
        banc.Attendre(2 * HoteEssai.IMAGE_MS);
        Assert.True(Perte(banc).Opacite > 0);
    }

    [Fact]
    public void Un_minerai_epuise_par_une_mise_a_jour_eclate_alors_qu_une_liste_complete_le_cache_seulement()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        Ressource or = banc.Ressource(TypeRessource.MineraiOr);
        Noeud monde = banc.Amorce.Monde ?? throw new InvalidOperationException("Pas de monde");
        // The node is looked up while the block is whole and kept, so that later checks read the
        // same block's state.
        Noeud bloc = monde.Enfant("Ressources")?.Enfant($"MineraiOr ({or.Tx},{or.Ty})") ?? throw new InvalidOperationException("Pas d'or");

        banc.Pousser(new Ressources(true, [new BlocEtat(or.Tx, or.Ty, true, null)]));
        banc.Attendre(HoteEssai.IMAGE_MS);
        Assert.False(bloc.Actif);
        Assert.Null(monde.Enfant("Éclats"));

        // The full list first brings the block back, so that the partial update after it is a real
        // passage from whole to depleted.
        banc.Pousser(new Ressources(true, [new BlocEtat(or.Tx, or.Ty, false, null)]));
        banc.Pousser(new Ressources(false, [new BlocEtat(or.Tx, or.Ty, true, null)]));
        banc.Attendre(HoteEssai.IMAGE_MS);
        Assert.False(bloc.Actif);
        Emetteur eclats = monde.Enfant("Éclats")?.Composant<Emetteur>() ?? throw new InvalidOperationException("Pas d'éclats");
        Assert.Equal(80, eclats.Particules.Length);
    }

    [Fact]
    public void Les_noms_des_personnages_du_monde_suivent_la_langue()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        Texte nom = banc.Corps("__pnj__pnj.vendeur")?.Enfant("Pseudo")?.Enfant("Texte")?.Composant<Texte>()
            ?? throw new InvalidOperationException("Pas de vendeur");
        Langue autre = Textes.Courante == Langue.De ? Langue.Fr : Langue.De;
        string avant = nom.Contenu;

        // No image is awaited before the check: the label must change within this call.
        Textes.Changer(autre);

        Assert.Equal(Textes.T("pnj.vendeur"), nom.Contenu);
        Assert.NotEqual(avant, nom.Contenu);
    }

    /// <summary>The wear loss floating over the player: the latest floating text launched.</summary>
    private static Groupe Perte(Banc banc)
    {
        // The last child is the newest text; its wording is checked before its group is returned,
        // so another message floating there fails the test.
        Noeud textes = Hote.Scene.Racine.Enfant("TextesFlottants") ?? throw new InvalidOperationException("Pas de textes flottants");
        Noeud dernier = textes.Enfants[^1];
        Assert.Equal(Textes.T("recolte.usure", 3), dernier.Enfant("Texte")?.Composant<Texte>()?.Contenu);
        return dernier.Composant<Groupe>() ?? throw new InvalidOperationException("Texte flottant sans groupe");
    }
}
