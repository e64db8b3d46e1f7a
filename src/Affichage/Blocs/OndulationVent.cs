using System.Numerics;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>
/// Sways standing plants in the wind, each with the phase of its tile so that every client shows the same field
/// moving, and now and then sends a glint up from each of them.
/// </summary>
public sealed class OndulationVent(Noeud parent, string nom, float hauteur, Couleur clair, Couleur pale)
{
    /// <summary>Degrees of the main swing, about x; the cross swing about z is 0.6 of it.</summary>
    public const float AMPLITUDE = 3.0f;

    /// <summary>Radians per second of the main swing: 0.7 π.</summary>
    public const float PULSATION = 2.1991148f;

    public const int SEL_PHASE = 7;
    public const float INTERVALLE_MIN = 6.0f;
    public const float INTERVALLE_MAX = 14.0f;
    public const float TAILLE_MIN = 0.05f;
    public const float TAILLE_MAX = 0.08f;
    public const float VIE_MIN = 0.7f;
    public const float VIE_MAX = 1.1f;

    /// <summary>Height jitter of a glint, and its upward speed.</summary>
    public const float MONTEE = 0.15f;

    /// <summary>Horizontal jitter of a glint.</summary>
    public const float ECART = 0.3f;

    public const string MATERIAU = "Effets/Lueurs";

    private const float PART_TRAVERS = 0.6f;
    private const float RYTHME_TRAVERS = 0.8f;
    private const float DECALAGE_TRAVERS_RAD = 1;
    private const int LUEURS_MAX = 64;

    private readonly Dictionary<(int Tx, int Ty), Plante> plantes = [];
    private Emetteur? eclats;

    public int Emis { get; private set; }

    public Emetteur Eclats => eclats is { Vivant: true } ? eclats : eclats = CreerEclats();

    public static float Phase(int tx, int ty) => (float)AleaTuile.Entre(tx, ty, SEL_PHASE, 0, Math.Tau);

    public bool Anime(int tx, int ty) => plantes.ContainsKey((tx, ty));

    /// <summary>Starts the sway of a tile's plant, or stops it and puts the plant back as it stood.</summary>
    public void Animer(int tx, int ty, Noeud plante, bool actif)
    {
        if (actif)
        {
            // Looked up first: the garden starts its ripe wheat again every frame, and that must not allocate.
            if (!plantes.ContainsKey((tx, ty)))
                plantes.Add((tx, ty), new Plante(plante, plante.Rotation, Phase(tx, ty)));

            return;
        }

        if (!plantes.Remove((tx, ty), out Plante? arretee))
            return;

        if (arretee.Objet.Vivant)
            arretee.Objet.Rotation = arretee.Pose;
    }

    /// <param name="temps">Game time since start, in seconds.</param>
    public void Actualiser(float temps)
    {
        if (eclats is not { Vivant: true } && plantes.Count > 0 && parent.Vivant)
            eclats = CreerEclats();

        foreach (Plante plante in plantes.Values)
        {
            if (!plante.Objet.Vivant)
                continue;

            float a = temps * PULSATION + plante.Phase;
            Quaternion vent = Rotations.Angles(
                AMPLITUDE * MathF.Sin(a), 0, PART_TRAVERS * AMPLITUDE * MathF.Sin(RYTHME_TRAVERS * a + DECALAGE_TRAVERS_RAD));
            plante.Objet.Rotation = vent * plante.Pose;
            Programmer(plante, temps);
        }
    }

    /// <summary>The first glint comes within the longest interval, so that a field does not glint all at once.</summary>
    private void Programmer(Plante plante, float temps)
    {
        if (plante.Prochain < 0)
        {
            plante.Prochain = temps + Hote.Hasard.Entre(0, INTERVALLE_MAX);
        }
        else if (temps >= plante.Prochain)
        {
            Scintiller(plante.Objet.PositionMonde);
            plante.Prochain = temps + Hote.Hasard.Entre(INTERVALLE_MIN, INTERVALLE_MAX);
        }
    }

    private void Scintiller(Vector3 pied)
    {
        Hasard hasard = Hote.Hasard;
        var ecart = new Vector3(hasard.Entre(-ECART, ECART), hauteur + hasard.Entre(0, MONTEE), hasard.Entre(-ECART, ECART));
        Eclats.Emettre(new Particule
        {
            Position = pied + ecart,
            Vitesse = new Vector3(0, MONTEE, 0),
            Taille = new Vector3(hasard.Entre(TAILLE_MIN, TAILLE_MAX)),
            VieS = hasard.Entre(VIE_MIN, VIE_MAX),
            Couleur = hasard.Entre(clair, pale).EnPixel().EnCouleur(),
        });
        Emis++;
    }

    private Emetteur CreerEclats() => new Noeud(nom, parent).Ajouter(new Emetteur(new ReglagesParticules
    {
        Capacite = LUEURS_MAX,
        Materiau = Hote.Paquet.Materiau(MATERIAU),
        Taille = Courbe.Par((0, 0f), (0.3f, 1f), (1, 0f)),
    }));

    private sealed class Plante(Noeud objet, Quaternion pose, float phase)
    {
        public Noeud Objet { get; } = objet;

        public Quaternion Pose { get; } = pose;

        public float Phase { get; } = phase;

        /// <summary>Game time of the next glint; negative until the first frame schedules it.</summary>
        public float Prochain { get; set; } = -1;
    }
}
