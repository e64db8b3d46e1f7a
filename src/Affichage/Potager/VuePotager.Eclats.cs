/*
 * Throws a short burst of clods or straws from a garden tile when a tool strikes it. Eclater works
 * out a direction from the tile toward the character, then draws each piece's course, size, colour
 * and life at random and hands it to Eclats. That single emitter serves all plots and hangs under
 * the view's root node, so it goes when the root is destroyed.
 */
using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Affichage;

public sealed partial class VuePotager
{
    public const int MOTTES_PAR_COUP = 14;
    public const int BRINS_PAR_COUP = 12;

    public static readonly Couleur Motte = new(0.4f, 0.27f, 0.16f);
    public static readonly Couleur MotteClaire = new(0.52f, 0.37f, 0.22f);
    public static readonly Couleur Paille = new(0.93f, 0.78f, 0.36f);
    public static readonly Couleur PailleSombre = new(0.78f, 0.62f, 0.28f);

    /// <summary>
    /// Shared by all plots: room for 28 digging strikes of 14 clods within the 1.1 s that a piece
    /// can live.
    /// </summary>
    private const int ECLATS_MAX = 400;
    private const float ECART_MIN_CARRE = 1e-4f;
    private const float AVANCEE = 0.3f;
    private const float HAUTEUR_BRINS = 0.4f;
    private const float HAUTEUR_MOTTES = 0.05f;
    /// <summary>
    /// Kept below 1, the length of the direction it disturbs, so that a draw from the unit ball
    /// cannot turn a piece away from the character.
    /// </summary>
    private const float ALEA_DIRECTION = 0.9f;
    private const float ELAN = 1.4f;
    private const float ETALEMENT = 0.15f;
    private const float VIE_MIN = 0.6f;
    private const float VIE_MAX = 1.1f;

    private static readonly Intervalle LargeurBrin = new(0.02f, 0.035f);
    private static readonly Intervalle LongueurBrin = new(0.18f, 0.32f);
    private static readonly Intervalle VitesseBrin = new(1, 2);
    private static readonly Intervalle TailleMotte = new(0.07f, 0.15f);
    private static readonly Intervalle VitesseMotte = new(1, 2.4f);

    /// <summary>
    /// May still refer to an emitter that has been destroyed, so go through Eclats, which checks
    /// Vivant and makes a new one when needed.
    /// </summary>
    private Emetteur? eclats;

    /// <summary>The clods and straws of every plot, made on first use.</summary>
    public Emetteur Eclats => eclats is { Vivant: true } ? eclats : eclats = new Noeud("Mottes et paille", racine).Ajouter(
        new Emetteur(new ReglagesParticules
        {
            Capacite = ECLATS_MAX,
            Maillage = Solides.Cube,
            Materiau = Hote.Paquet.Materiau(IndexBlocs.MATERIAU_ECLATS),
            Gravite = 1.4f,
            Rebond = new Rebond(Restitution: 0.2f, Amortissement: 0.6f),
        }));

    /// <summary>A strike of a gardening tool from a character standing at depuis: clods when digging, else straws.</summary>
    public void Eclater(int tx, int ty, Vector3 depuis, bool paille)
    {
        Vector3 centre = RepereMonde.CentreTuile(tx, ty);
        Vector3 d = (depuis - centre).Horizontal();
        // Normalizing a zero vector would give NaN, so a character within 0.01 of the centre, the
        // root of 1e-4, gets a fixed direction, south.
        Vector3 dir = d.LengthSquared() > ECART_MIN_CARRE ? Vector3.Normalize(d) : -Vector3.UnitZ;
        Vector3 origine = centre + AVANCEE * dir + new Vector3(0, paille ? HAUTEUR_BRINS : HAUTEUR_MOTTES, 0);
        Hasard hasard = Hote.Hasard;
        int nombre = paille ? BRINS_PAR_COUP : MOTTES_PAR_COUP;
        for (int i = 0; i < nombre; i++)
        {
            // Without the random part, a lift of 1.4 on a direction of length 1 sends pieces up at
            // about 54°. Bringing the sum back to length 1 leaves the speed to the draw below.
            Vector3 v = (dir + ALEA_DIRECTION * hasard.DansLaBoule() + new Vector3(0, ELAN, 0)).Unitaire();
            float w = hasard.Entre(paille ? LargeurBrin : TailleMotte);
            Vector3 position = origine + ETALEMENT * hasard.DansLaBoule();
            Vector3 vitesse = v * hasard.Entre(paille ? VitesseBrin : VitesseMotte);
            // A straw is thin on two axes and draws its length apart; a clod uses w on all three,
            // which makes it a cube.
            Vector3 taille = paille ? new Vector3(w, w, hasard.Entre(LongueurBrin)) : new Vector3(w);
            Eclats.Emettre(new Particule
            {
                Position = position,
                Vitesse = vitesse,
                Taille = taille,
                VieS = hasard.Entre(VIE_MIN, VIE_MAX),
                Couleur = (paille ? hasard.Entre(Paille, PailleSombre) : hasard.Entre(Motte, MotteClaire)).EnPixel().EnCouleur(),
                RotationDeg = 180 * hasard.DansLaBoule(),
            });
        }
    }
}
