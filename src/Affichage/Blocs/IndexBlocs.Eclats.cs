/*
 * Throws the particles seen when a block is struck or bursts: shards from stones, leaves or petals
 * from plants. Eclater and Exploser find the block by its tile, measure its active renderers, then
 * either hand over to Envoler for a plant or emit a Lot of shards coloured after the block. Two
 * emitters serve the whole world, created at first use and again if the old one is no longer
 * alive. Sizes and positions follow the measured box, so most of the factors below are shares of
 * it.
 */
using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Affichage;

public sealed partial class IndexBlocs
{
    public const int ECLATS_PAR_COUP = 30;
    public const int ECLATS_EXPLOSION = 80;
    public const int FEUILLES_PAR_COUP = 5;
    /// <summary>
    /// A leaf's length s; its width and thickness are shares of it. At s = 0.2 a leaf measures 0.12
    /// by 0.024 by 0.2.
    /// </summary>
    public const float TAILLE_FEUILLE_MIN = 0.12f;
    public const float TAILLE_FEUILLE_MAX = 0.2f;
    public const float LARGEUR_FEUILLE = 0.6f;
    public const float EPAISSEUR_FEUILLE = 0.12f;
    /// <summary>
    /// Life of a leaf in seconds. MONTEE is its upward speed and ECART its speed along the ground.
    /// </summary>
    public const float VOL_MIN = 2.0f;
    public const float VOL_MAX = 3.0f;
    public const float MONTEE_MIN = 0.6f;
    public const float MONTEE_MAX = 1.2f;
    public const float ECART_MIN = 0.5f;
    public const float ECART_MAX = 1.1f;
    /// <summary>
    /// Multiplied by the lot's own factor: with ECHELLE_PIERRE, shards measure from 0.072 to 0.156.
    /// </summary>
    public const float TAILLE_ECLAT_MIN = 0.18f;
    public const float TAILLE_ECLAT_MAX = 0.39f;
    public const float ECHELLE_PIERRE = 0.4f;
    public const float VITESSE_MIN = 1.2f;
    public const float VITESSE_MAX = 2.6f;
    public const float EXPLOSION_MIN = 2.5f;
    public const float EXPLOSION_MAX = 5.5f;
    public const float VIE_MIN = 0.6f;
    public const float VIE_MAX = 1.0f;

    /// <summary>How much narrower than its bounds a rock's burst is: the bounds' corners are empty.</summary>
    public const float FLANC_ROCHER = 0.8f;

    public static readonly Couleur PETALE_CLAIR = new(0.55f, 0.68f, 1);
    public static readonly Couleur PETALE_SOMBRE = new(0.25f, 0.4f, 0.9f);
    public static readonly Couleur ASSOMBRI = new(0.75f, 0.75f, 0.75f);

    /// <summary>
    /// Stretches the life of burst shards, from 0.6 to 1 s up to 0.9 to 1.5 s.
    /// </summary>
    private const float VIE_EXPLOSION = 1.5f;
    private const float ELAN_EXPLOSION = 0.8f;
    private const float BASE_EXPLOSION = 0.3f;
    private const float HAUT_EXPLOSION = 0.7f;
    private const float ALEA_FEUILLE = 0.9f;
    private const float ASSOMBRI_FEUILLE = 0.8f;
    /// <summary>
    /// Compared with a squared length, so it stands for a distance of 0.01.
    /// </summary>
    private const float ECART_MIN_CARRE = 1e-4f;

    private static readonly Couleur Gris = new(0.5f, 0.5f, 0.5f);
    private static readonly Couleur Feuillage = new(0.25f, 0.6f, 0.28f);
    private static readonly Vector3 EtalementFeuilles = new(0.6f, 0.3f, 0.6f);

    /// <summary>The shards of stones, shared by every block of the world.</summary>
    public Emetteur Eclats => eclats is { Vivant: true } ? eclats : eclats = CreerEmetteur("Éclats", new ReglagesParticules
    {
        Capacite = 600,
        Maillage = Solides.Cube,
        Materiau = Hote.Paquet.Materiau(MATERIAU_ECLATS),
        Gravite = 1.6f,
        Rebond = new Rebond(Restitution: 0.3f, Amortissement: 0.5f),
    });

    /// <summary>The leaves and petals, shared by every tree and flax plant of the world.</summary>
    public Emetteur Envol => envol is { Vivant: true } ? envol : envol = CreerEmetteur("Envol", new ReglagesParticules
    {
        Capacite = 200,
        Maillage = Solides.Cube,
        Materiau = Hote.Paquet.Materiau(MATERIAU_ECLATS),
        Gravite = 0.03f,
        Bruit = new Bruit(Force: 0.8f, Frequence: 0.6f, Defilement: 0.4f),
        VrilleMaxRadS = new Vector3(3, 2, 3),
        Taille = Courbe.Par((0, 1f), (0.7f, 1f), (1, 0f)),
    });

    /// <summary>A strike from a character standing at depuis: shards from a stone, leaves or petals from a plant.</summary>
    /// <returns>False when there is no block shown at the tile.</returns>
    public bool Eclater(int tx, int ty, Vector3 depuis)
    {
        // A block that is known but hidden counts as absent, so nothing flies from an empty tile.
        if (!blocs.TryGetValue((tx, ty), out Noeud? bloc) || !bloc.ActifDansScene)
            return false;

        Boite limites = Limites(bloc);
        if (arbres.Contains((tx, ty)) || lins.Contains((tx, ty)))
        {
            Envoler(tx, ty, bloc, limites, depuis);
            return true;
        }

        Vector3 c = limites.Centre;
        Vector3 e = limites.Taille / 2;
        float flanc = rochers.ContainsKey((tx, ty)) ? FLANC_ROCHER : 1;
        var demi = new Vector3(flanc * e.X, e.Y, flanc * e.Z);
        // The origin lies a quarter of the height above the base. For a box from 0 to 2, e.Y is 1
        // and shards start between 0.5 and 1.5, since d.Y is never negative.
        var pied = new Vector3(c.X, c.Y - e.Y / 2, c.Z);
        Lot lot = Lots(bloc, ECLATS_PAR_COUP);
        Hasard hasard = Hote.Hasard;
        for (int i = 0; i < lot.Nombre; i++)
        {
            Vector3 d = hasard.Direction();
            // Folds downward directions upwards, so that no shard is shot into the ground. The
            // same d places the shard and drives it, so it flies outwards from where it appears.
            d.Y = MathF.Abs(d.Y);
            Emettre(Eclats, lot, pied + demi * d, d * hasard.Entre(VITESSE_MIN, VITESSE_MAX), vieS: hasard.Entre(VIE_MIN, VIE_MAX));
        }

        return true;
    }

    /// <summary>The burst of a depleted block: a blast of shards from an ore, leaves or petals from a plant.</summary>
    /// <returns>False when there is no block shown at the tile.</returns>
    public bool Exploser(int tx, int ty)
    {
        if (!blocs.TryGetValue((tx, ty), out Noeud? bloc) || !bloc.ActifDansScene)
            return false;

        Boite limites = Limites(bloc);
        if (arbres.Contains((tx, ty)) || lins.Contains((tx, ty)))
        {
            // With the block's own centre as the striker there is no direction to flee, so Envoler
            // falls back to +Z.
            Envoler(tx, ty, bloc, limites, limites.Centre);
            return true;
        }

        Vector3 centre = limites.Centre;
        Vector3 demi = limites.Taille / 2;
        if (rochers.ContainsKey((tx, ty)))
        {
            // Lowers the burst while keeping its base on the ground: a box from 0 to 2 has its
            // centre moved from 1 to 0.7 and its half height cut to 0.7, so it spans 0 to 1.4. The
            // shift uses demi.Y before it is scaled.
            centre.Y -= BASE_EXPLOSION * demi.Y;
            demi *= new Vector3(FLANC_ROCHER, HAUT_EXPLOSION, FLANC_ROCHER);
        }

        Lot lot = Lots(bloc, ECLATS_EXPLOSION);
        Hasard hasard = Hote.Hasard;
        for (int i = 0; i < lot.Nombre; i++)
        {
            // Adding an upward push before normalising tilts the blast without changing its speed:
            // (1, 0, 0) becomes about (0.78, 0.62, 0). Only steep downward directions still point
            // down.
            Vector3 d = (hasard.Direction() + new Vector3(0, ELAN_EXPLOSION, 0)).Unitaire();
            Vector3 position = centre + demi * hasard.DansLaBoule();
            float vieS = hasard.Entre(VIE_MIN, VIE_MAX) * VIE_EXPLOSION;
            Emettre(Eclats, lot, position, d * hasard.Entre(EXPLOSION_MIN, EXPLOSION_MAX), vieS);
        }

        return true;
    }

    /// <summary>Leaves or petals blown away from the striker, never up or down the screen by much.</summary>
    private void Envoler(int tx, int ty, Noeud bloc, Boite limites, Vector3 depuis)
    {
        (Couleur clair, Couleur sombre) = lins.Contains((tx, ty))
            ? (PETALE_CLAIR, PETALE_SOMBRE)
            : Feuilles(bloc);
        Vector3 c = limites.Centre;
        Vector3 e = limites.Taille / 2;
        // The heading away from the striker, with height left out. When the two are almost above
        // one another it has no usable direction, and normalising it would give a meaningless one.
        var a = new Vector3(c.X - depuis.X, 0, c.Z - depuis.Z);
        a = a.LengthSquared() > ECART_MIN_CARRE ? a.Unitaire() : Vector3.UnitZ;
        // Leaves start around three quarters of the height: for a box from 0 to 2, at 1.5, give or
        // take 0.3.
        Vector3 pied = c + new Vector3(0, e.Y / 2, 0);
        Vector3 etalement = EtalementFeuilles * e;
        Hasard hasard = Hote.Hasard;
        for (int i = 0; i < FEUILLES_PAR_COUP; i++)
        {
            // The scatter stays below the length of a, so for a point within the unit ball the sum
            // always keeps a part of at least 0.1 along a. No leaf heads back to the striker, and
            // the flattened vector is never zero. It is normalised again so that ECART alone sets
            // the speed.
            Vector3 h = (a + ALEA_FEUILLE * hasard.DansLaBoule()).Unitaire().Horizontal().Unitaire();
            float s = hasard.Entre(TAILLE_FEUILLE_MIN, TAILLE_FEUILLE_MAX);
            Envol.Emettre(new Particule
            {
                Position = pied + etalement * hasard.DansLaBoule(),
                Vitesse = h * hasard.Entre(ECART_MIN, ECART_MAX) + new Vector3(0, hasard.Entre(MONTEE_MIN, MONTEE_MAX), 0),
                Taille = new Vector3(LARGEUR_FEUILLE * s, EPAISSEUR_FEUILLE * s, s),
                VieS = hasard.Entre(VOL_MIN, VOL_MAX),
                Couleur = hasard.Entre(clair, sombre).EnPixel().EnCouleur(),
                RotationDeg = hasard.DansLaBoule() * 180,
            });
        }
    }

    /// <summary>
    /// Shared by strikes and bursts, which choose place, speed and life; size, colour and rotation
    /// are drawn here. One draw sizes all three sides, so a shard keeps the proportions of the
    /// mesh.
    /// </summary>
    private static void Emettre(Emetteur emetteur, Lot lot, Vector3 position, Vector3 vitesse, float vieS)
    {
        Hasard hasard = Hote.Hasard;
        emetteur.Emettre(new Particule
        {
            Position = position,
            Vitesse = vitesse,
            Taille = new Vector3(lot.Taille * hasard.Entre(TAILLE_ECLAT_MIN, TAILLE_ECLAT_MAX)),
            VieS = vieS,
            Couleur = (hasard.Entre(lot.Clair, lot.Sombre) * ASSOMBRI).EnPixel().EnCouleur(),
            RotationDeg = hasard.DansLaBoule() * 180,
        });
    }

    /// <summary>A tree's leaves take the colour of its last part, its foliage, and a darker shade of it.</summary>
    private static (Couleur Clair, Couleur Sombre) Feuilles(Noeud arbre)
    {
        // The result must be tested, because without a renderer derniere holds the grey default
        // and not a leaf colour.
        Couleur clair = Couleurs(arbre, out _, out Couleur derniere) ? derniere : Feuillage;
        var sombre = new Couleur(
            clair.R * ASSOMBRI_FEUILLE, clair.V * ASSOMBRI_FEUILLE, clair.B * ASSOMBRI_FEUILLE, clair.A * ASSOMBRI_FEUILLE);
        return (clair, sombre);
    }

    /// <summary>
    /// Shards take shades between the block's first and last colours. With a single renderer both
    /// are the same, and without any both are grey.
    /// </summary>
    private static Lot Lots(Noeud bloc, int nombre) =>
        Couleurs(bloc, out Couleur premiere, out Couleur derniere)
            ? new Lot(nombre, premiere, derniere, ECHELLE_PIERRE)
            : new Lot(nombre, Gris, Gris, ECHELLE_PIERRE);

    /// <summary>What the block's active renderers show, together; a block without any is a unit box where it stands.</summary>
    private static Boite Limites(Noeud bloc)
    {
        Boite limites = Boite.Vide;
        // Kept apart from the box, so that a block without renderers is told from one whose
        // renderers add up to an empty box.
        bool trouve = false;
        Englober(bloc, ref limites, ref trouve);
        return trouve ? limites : Boite.Autour(bloc.PositionMonde, Vector3.One);
    }

    private static void Englober(Noeud noeud, ref Boite limites, ref bool trouve)
    {
        // A renderer out of service adds nothing, but the search still goes on into the node's
        // children.
        if (noeud.Composant<Rendu>() is { EnService: true } rendu)
            (limites, trouve) = (limites.Union(rendu.Limites), true);

        foreach (Noeud enfant in noeud.Enfants)
        {
            if (enfant.Vivant)
                Englober(enfant, ref limites, ref trouve);
        }
    }

    /// <summary>The colours of the first and of the last active renderer, in hierarchy order, when there is one.</summary>
    private static bool Couleurs(Noeud bloc, out Couleur premiere, out Couleur derniere)
    {
        (premiere, derniere) = (Gris, Gris);
        bool trouve = false;
        Parcourir(bloc, ref premiere, ref derniere, ref trouve);
        return trouve;
    }

    /// <summary>
    /// Visits a node before its children. With active renderers A, B and C in that order, premiere
    /// stays at A while derniere moves on to C.
    /// </summary>
    private static void Parcourir(Noeud noeud, ref Couleur premiere, ref Couleur derniere, ref bool trouve)
    {
        if (noeud.Composant<Rendu>() is { EnService: true } rendu)
        {
            if (!trouve)
                premiere = rendu.Couleur;

            derniere = rendu.Couleur;
            trouve = true;
        }

        foreach (Noeud enfant in noeud.Enfants)
        {
            // A child that is no longer alive is skipped with all that hangs below it.
            if (enfant.Vivant)
                Parcourir(enfant, ref premiere, ref derniere, ref trouve);
        }
    }

    private Emetteur CreerEmetteur(string nom, ReglagesParticules reglages) =>
        new Noeud(nom, Noeud).Ajouter(new Emetteur(reglages));

    /// <summary>Particles to emit, with the two colours they take theirs between and a factor of their size.</summary>
    public readonly record struct Lot(int Nombre, Couleur Clair, Couleur Sombre, float Taille);
}
