/*
 * Simulates particles in a preallocated array whose first nombre entries are the living ones.
 * Simuler adds the jet's births, then ages, moves and removes particles and rebuilds the bounds;
 * Recueillir turns each survivor into a scaled, rotated and tinted instance. Positions are in the
 * emitter's frame or the scene's according to SuitEmetteur, and the world matrix is applied only
 * on the way out, to the bounds and the instances.
 */
using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>A fixed array of particles, drawn in one call. They neither cast nor receive shadows.</summary>
public sealed class Emetteur(ReglagesParticules reglages) : Composant
{
    private const float PESANTEUR = 9.81f;

    private readonly Particule[] particules = new Particule[reglages.Capacite];
    private int nombre;
    private float tempsS;
    /// <summary>
    /// The fraction of a birth carried between steps: at 30 a second, a step of 0.05 s makes 1.5
    /// due, so one is born and 0.5 waits.
    /// </summary>
    private float naissancesDues;

    public ReglagesParticules Reglages => reglages;

    public ReadOnlySpan<Particule> Particules => particules.AsSpan(0, nombre);

    internal Maillage Maillage => reglages.Maillage ?? Solides.Carre;

    internal Materiau Materiau => reglages.Materiau ?? (reglages.Maillage is null ? Materiau.Voile : Materiau.Defaut);

    /// <summary>Holds every living particle, in the scene's frame.</summary>
    internal Boite Limites { get; private set; }

    public void Emettre(Particule particule)
    {
        if (nombre == particules.Length)
            return;

        // Set here, so that particles from the jet and from callers both spin.
        particule.VrilleDegS = float.RadiansToDegrees(1) * reglages.VrilleMaxRadS * Hote.Hasard.DansLeCube();
        particules[nombre++] = particule;
    }

    internal void Simuler(float deltaS)
    {
        tempsS += deltaS;
        if (reglages.Jet is { } jet)
            Jaillir(jet, deltaS);

        Boite limites = Boite.Vide;
        // Runs backwards because a death moves the last living particle into the gap: that one has
        // already been aged and moved in this step, so none is skipped or updated twice.
        for (int i = nombre - 1; i >= 0; i--)
        {
            ref Particule particule = ref particules[i];
            particule.AgeS += deltaS;
            if (particule.AgeS >= particule.VieS)
            {
                particule = particules[--nombre];
                continue;
            }

            Deplacer(ref particule, deltaS);
            limites = limites.Union(Boite.Autour(particule.Position, new Vector3(particule.Taille.Length())));
        }

        Limites = reglages.SuitEmetteur && nombre > 0 ? limites.Transformee(Noeud.MatriceMonde) : limites;
    }

    internal void Recueillir(Quaternion camera, List<Exemplaire> exemplaires)
    {
        foreach (Particule particule in Particules)
        {
            float age = particule.AgeS / particule.VieS;
            Vector3 angles = particule.RotationDeg;
            Quaternion rotation = reglages.Maillage is null
                ? camera * Rotations.Angles(0, 0, angles.Z)
                : Rotations.Angles(angles.X, angles.Y, angles.Z);
            Matrix4x4 matrice = Matrix4x4.CreateScale(particule.Taille * (reglages.Taille?.En(age) ?? 1))
                * Matrix4x4.CreateFromQuaternion(rotation);
            // Only the position goes through the world matrix: the emitter's own rotation and
            // scale neither turn nor resize the particle.
            matrice.Translation = reglages.SuitEmetteur
                ? Vector3.Transform(particule.Position, Noeud.MatriceMonde)
                : particule.Position;
            exemplaires.Add(new Exemplaire(matrice, particule.Couleur * (reglages.Teinte?.En(age) ?? Couleur.Blanc)));
        }
    }

    protected override void Activer() => Noeud.Scene.Emetteurs.Add(this);

    protected override void Desactiver() => Noeud.Scene.Emetteurs.Remove(this);

    private void Jaillir(Jet jet, float deltaS)
    {
        Hasard hasard = Hote.Hasard;
        for (naissancesDues += jet.ParSeconde * deltaS; naissancesDues >= 1; naissancesDues--)
        {
            // The further from the centre of the disc, the more a particle leans outward.
            Vector3 ecart = hasard.Direction().Horizontal().Unitaire() * MathF.Sqrt(hasard.Entre(0, 1));
            // The square root above spreads births evenly over the disc's area. The lean reaches
            // AngleDeg at the rim: for 45 degrees, a particle born halfway out leans by about 27.
            Vector3 direction = Vector3.Normalize(Vector3.UnitY + ecart * MathF.Tan(float.DegreesToRadians(jet.AngleDeg)));
            Emettre(new Particule
            {
                Position = ecart * jet.Rayon + (reglages.SuitEmetteur ? Vector3.Zero : Noeud.PositionMonde),
                Vitesse = direction * hasard.Entre(jet.Vitesse),
                Taille = new Vector3(hasard.Entre(jet.Taille)),
                VieS = hasard.Entre(jet.VieS),
                Couleur = Couleur.Blanc,
                RotationDeg = new Vector3(0, 0, hasard.Entre(0, 360)),
            });
        }
    }

    private void Deplacer(ref Particule particule, float deltaS)
    {
        particule.Vitesse -= Vector3.UnitY * (PESANTEUR * reglages.Gravite * deltaS);
        // The drift shifts the position but is not added to the velocity, so it does not build up
        // from step to step.
        Vector3 derive = reglages.Bruit is { } bruit ? Derive(bruit, particule.Position) : Vector3.Zero;
        particule.Position += (particule.Vitesse + derive) * deltaS;
        particule.RotationDeg += particule.VrilleDegS * deltaS;

        float rayon = particule.Taille.Y / 2;
        // Testing for a downward speed keeps a particle that is already rising from being turned
        // back down. With a restitution of 0.5 and a damping of 0.2, a fall at 10 comes back up at
        // 4.
        if (reglages.Rebond is { } rebond && particule.Position.Y < rayon && particule.Vitesse.Y < 0)
        {
            particule.Position = particule.Position with { Y = rayon };
            particule.Vitesse *= new Vector3(1, -rebond.Restitution, 1) * (1 - rebond.Amortissement);
        }
    }

    /// <summary>Each axis waves with the other two, which swirls particles without gathering them.</summary>
    private Vector3 Derive(Bruit bruit, Vector3 position)
    {
        // A frequency of 0.5 repeats the pattern every 2 units. The sine and cosine add up to at
        // most 2, hence the halved force, which keeps each axis within plus or minus Force.
        Vector3 p = MathF.Tau * (position * bruit.Frequence + new Vector3(tempsS * bruit.Defilement));
        return bruit.Force / 2 * (Vector3.Sin(new Vector3(p.Y, p.Z, p.X)) + Vector3.Cos(new Vector3(p.Z, p.X, p.Y)));
    }
}
