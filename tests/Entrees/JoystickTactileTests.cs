/*
 * Checks an on-screen joystick by driving a test host frame by frame with a simulated pointer. The
 * constructor fixes the screen size, adds the joystick to a fresh node and runs one frame, so the
 * discs have their sizes before a test begins. The helpers at the end change the pointer and then
 * run a frame, which lets the joystick see the finger. Results are read from Direction, from the
 * two discs under the joystick's node and from the points gathered in touchers.
 */
using System.Numerics;
using Fenk.Essais;
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Entrees.Tests;

public sealed class JoystickTactileTests : IDisposable
{
    private static readonly Vector2 Bas = new(300, 600);

    private readonly HoteEssai hote = new();
    private readonly JoystickTactile joystick;
    private readonly List<Vector2> touchers = [];

    public JoystickTactileTests()
    {
        hote.Appareil.TailleEcran = new Vector2(1080, 2400);
        joystick = new Noeud("Racine").Ajouter(new JoystickTactile());
        joystick.SurToucherCourt += touchers.Add;
        hote.Image();
    }

    public void Dispose() => hote.Dispose();

    private Element Base => Disque("Base");

    private Element Pouce => Disque("Pouce");

    [Fact]
    public void Les_disques_prennent_la_taille_de_l_ecran_et_restent_caches_au_repos()
    {
        // Both sizes follow the screen's width: the base is 2 × 0.13 × 1080 = 280.8 pixels across
        // and the thumb 0.45 of that, 126.36. On the screen 2400 wide the base grows to 624, so
        // the shorter side plays no part.
        Assert.Equal(new Vector2(280.8f), Base.Taille);
        Assert.Equal(126.36f, Pouce.Taille.X, 0.001f);
        Assert.False(Base.Noeud.ActifDansScene);
        Assert.Equal(Vecteur.Zero, joystick.Direction);

        hote.Appareil.TailleEcran = new Vector2(2400, 1080);
        hote.Image();
        Assert.Equal(2 * 0.13f * 2400, Base.Taille.X, 0.01f);
    }

    [Fact]
    public void Un_doigt_en_bas_pousse_le_joueur_et_montre_le_joystick_une_fois_sur_que_ce_n_est_pas_un_toucher()
    {
        Appuyer(Bas);
        // Ten pixels could still be a tap, so neither the direction nor the discs react; the
        // twenty below are past the 12-pixel limit.
        Deplacer(Bas + new Vector2(0, 10));
        Assert.Equal(Vecteur.Zero, joystick.Direction);
        Assert.False(Base.Noeud.ActifDansScene);

        Deplacer(Bas + new Vector2(0, 20));
        Assert.Equal(0, joystick.Direction.X, 1e-6);
        // The push is the distance over the base's radius, 20 / 140.4 = 0.14245, and the sign of Y
        // turns over between pointer and direction.
        Assert.Equal(-0.14245, joystick.Direction.Y, 1e-4);
        Assert.True(Base.Noeud.ActifDansScene);

        // At 500 pixels the finger is far outside the base, so the direction is held to length 1
        // and the thumb to the rim, 140.4 pixels from the point first pressed.
        Deplacer(Bas + new Vector2(500, 0));
        Assert.Equal(new Vecteur(1, 0), joystick.Direction);
        Assert.Equal(Bas, Base.Zone.Centre);
        Assert.Equal(Bas + new Vector2(140.4f, 0), Pouce.Zone.Centre);

        Relacher();
        Assert.Equal(Vecteur.Zero, joystick.Direction);
        Assert.False(Pouce.Noeud.ActifDansScene);
        Assert.Empty(touchers);
    }

    [Fact]
    public void Un_doigt_tenu_sans_bouger_montre_le_joystick_apres_un_quart_de_seconde()
    {
        Appuyer(Bas);
        // 200 ms falls short of the quarter second and 260 ms is past it, without any movement.
        hote.Image(200);
        Assert.False(Base.Noeud.ActifDansScene);
        hote.Image(60);
        Assert.True(Base.Noeud.ActifDansScene);
    }

    [Theory]
    [InlineData(1800, 200, 5, true)]
    [InlineData(600, 200, 5, true)]
    [InlineData(600, 260, 0, false)]
    [InlineData(1800, 100, 12, false)]
    public void Un_toucher_bref_et_immobile_donne_son_point(float y, double dureeMs, float deplacementPx, bool court)
    {
        var depart = new Vector2(500, y);
        Appuyer(depart);
        // Relacher runs one more frame, so the wait is shorter by that frame and the finger lifts
        // dureeMs after the press was seen.
        hote.Image(dureeMs - HoteEssai.IMAGE_MS);
        Hote.Pointeur.Deplacer(depart + new Vector2(deplacementPx, 0));
        Relacher();

        // The point reported is where the finger lifted, 5 pixels from where it landed.
        Assert.Equal(court ? [depart + new Vector2(deplacementPx, 0)] : [], touchers);
        Assert.Equal(Vecteur.Zero, joystick.Direction);
    }

    [Fact]
    public void Un_appui_sur_l_interface_ne_bouge_rien_et_n_est_pas_un_toucher()
    {
        var calque = Fabrique.Canevas("Boutons", new Noeud("Interface"), 8);
        var bouton = Fabrique.Bouton(calque.Noeud, "commun.retour", "Retour");
        Fabrique.Ancrer(Fabrique.ElementDe(bouton), Vector2.Zero, new(200, 500), new(200, 200));

        Appuyer(Bas);
        // The drag leaves the button yet moves nothing: what lay under the finger when it went
        // down decides for the whole press.
        Deplacer(Bas + new Vector2(500, 0));
        Assert.Equal(Vecteur.Zero, joystick.Direction);
        Assert.False(Base.Noeud.ActifDansScene);

        Hote.Pointeur.Deplacer(Bas);
        Relacher();
        // This second press is brief and still, so starting on the button is what keeps it from
        // being a tap.
        Appuyer(Bas);
        Relacher();
        Assert.Empty(touchers);
    }

    [Fact]
    public void Desactiver_lache_le_joystick_tout_de_suite()
    {
        Appuyer(Bas);
        Deplacer(Bas + new Vector2(0, -300));
        Assert.Equal(new Vecteur(0, 1), joystick.Direction);

        // No frame runs before the checks, so setting Actif must itself reset the direction and
        // hide the discs.
        joystick.Actif = false;
        Assert.Equal(Vecteur.Zero, joystick.Direction);
        Assert.False(Base.Noeud.ActifDansScene);
    }

    [Fact]
    public void Un_ecran_qui_tourne_lache_le_joystick_et_cache_ses_disques()
    {
        Appuyer(Bas);
        Deplacer(Bas + new Vector2(300, 0));
        Assert.True(Base.Noeud.ActifDansScene);
        // The new size is noticed in the frame that the next Deplacer runs, while the finger is
        // still down.
        hote.Appareil.TailleEcran = new Vector2(1080, 2000);
        Deplacer(Bas + new Vector2(310, 0));

        Assert.Equal(Vecteur.Zero, joystick.Direction);
        Assert.False(Base.Noeud.ActifDansScene || Pouce.Noeud.ActifDansScene);

        // Still down, the same finger no longer steers; lifted, it leaves nothing on the screen.
        Deplacer(Bas + new Vector2(320, 0));
        Relacher();
        hote.Image();
        Assert.False(Base.Noeud.ActifDansScene || Pouce.Noeud.ActifDansScene);
    }

    [Fact]
    public void Une_image_avec_le_doigt_tenu_n_alloue_rien()
    {
        // The press and two moves come before the count, so what is allocated to show the discs is
        // not measured.
        Appuyer(Bas);
        Deplacer(Bas + new Vector2(100, 0));
        Deplacer(Bas + new Vector2(101, 0));

        long avant = GC.GetAllocatedBytesForCurrentThread();
        // The finger goes from (100, 0) to (71, 29) off its start, beyond the tap limit
        // throughout, so the direction has to be worked out anew at each step.
        for (int i = 0; i < 30; i++)
            Deplacer(Bas + new Vector2(100 - i, i));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - avant);
    }

    /// <summary>
    /// Finds the disc by name at each read, hidden or not, and throws with that name when it is
    /// missing.
    /// </summary>
    private Element Disque(string nom) =>
        joystick.Noeud.Enfant("Joystick")?.Enfant(nom)?.Composant<Element>() ?? throw new InvalidOperationException(nom);

    private void Appuyer(Vector2 point)
    {
        // The pointer moves before it goes down, so that the press begins at the wanted point.
        Hote.Pointeur.Deplacer(point);
        Hote.Pointeur.Enfoncer();
        hote.Image();
    }

    private void Deplacer(Vector2 point)
    {
        Hote.Pointeur.Deplacer(point);
        hote.Image();
    }

    private void Relacher()
    {
        Hote.Pointeur.Relacher();
        hote.Image();
    }
}
