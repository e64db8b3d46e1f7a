using System.Numerics;
using Fenk.Interface;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>
/// Short texts that float over the player's character for a moment, facing the camera: a gain rising in green, a
/// loss of wear drifting down the screen in red. A gain's item icon leaves its text halfway, for the bag.
/// </summary>
public sealed class TextesFlottants
{
    /// <summary>Life of a text, in seconds.</summary>
    public const float DUREE = 1.6f;

    /// <summary>The part of its life after which a gain's icon leaves it.</summary>
    public const float ENVOL = 0.5f;

    /// <summary>Distance that a text travels, in scene units.</summary>
    public const float MONTEE = 2.0f;

    public const float COTE_ICONE_OBJET = 40;

    /// <summary>Scene units per unit of a text's layer.</summary>
    public const float ECHELLE = 0.01f;

    public const int TAILLE_GAIN = 28;
    public const int TAILLE_MALUS = 28;
    public const float COTE_ICONE = 24;

    public static readonly Couleur VertNeon = new(0.22f, 1, 0.08f);
    public static readonly Couleur Rouge = new(1, 0.16f, 0.12f);

    private const float ECART_ICONE = 8;
    private const float HORIZONTAL_MIN_CARRE = 1e-6f;

    private static readonly Vector2 TailleCanevas = new(400, 80);
    private static readonly Couleur ContourTexte = new(0, 0, 0, 0.9f);
    private static readonly Couleur Parti = new(1, 1, 1, 0);

    private readonly Noeud racine = new("TextesFlottants");
    private readonly List<Flottant> actifs = [];

    /// <summary>A gain's icon leaves its text: the icon, and the scene point where it was.</summary>
    public event Action<Texture, Vector3>? SurEnvol;

    public int Actifs => actifs.Count;

    /// <summary>Starts a text at a scene point; a start in the future keeps it hidden there until then.</summary>
    /// <param name="icone">Shown after the text, tinted like it; null for none.</param>
    public Texte Lancer(Vector3 position, string contenu, Couleur couleur, float debut, Texture? icone, Sens sens)
    {
        var canevas = new Noeud("Flottant", racine) { Position = position, Echelle = new Vector3(ECHELLE) };
        canevas.Ajouter(new Element { Taille = TailleCanevas });
        canevas.Ajouter(new Calque { DansLeMonde = true });
        Groupe groupe = canevas.Ajouter(new Groupe { Opacite = 0 });
        canevas.Ajouter(new Empilement
        {
            Alignement = Alignement.Centre,
            Ecart = ECART_ICONE,
            ReglerLargeur = true,
            ReglerHauteur = true,
        });

        Texte texte = Fabrique.Texte(canevas, contenu, sens == Sens.Monte ? TAILLE_GAIN : TAILLE_MALUS, couleur, "Texte");
        (texte.Gras, texte.RetourLigne, texte.Contour) = (true, false, ContourTexte);
        if (icone is not null)
            Icone(canevas, icone, couleur, COTE_ICONE);

        actifs.Add(new Flottant(canevas, groupe, position, debut, sens == Sens.Monte ? 1 : -1));
        return texte;
    }

    /// <summary>A rising gain in green with its item's icon, which later leaves for the bag.</summary>
    public Texte LancerGain(Vector3 position, string contenu, Texture objet, float debut)
    {
        Texte texte = Lancer(position, contenu, VertNeon, debut, objet, Sens.Monte);
        Flottant flottant = actifs[^1];
        Noeud icone = flottant.Canevas.Enfant("Icone") ?? throw new InvalidOperationException("Icône du gain absente");
        if (icone.Composant<Image>() is { } image && icone.Composant<TaillePreferee>() is { } taille)
        {
            image.Couleur = Couleur.Blanc;
            (taille.Largeur, taille.Hauteur) = (COTE_ICONE_OBJET, COTE_ICONE_OBJET);
            flottant.Envol = image;
        }

        return texte;
    }

    /// <param name="maintenant">The frame clock.</param>
    /// <param name="camera">Null leaves the texts unturned, and sends the falling ones straight down.</param>
    public void Actualiser(float maintenant, Camera? camera)
    {
        for (int i = actifs.Count - 1; i >= 0; i--)
        {
            Flottant flottant = actifs[i];
            float a = (maintenant - flottant.Debut) / DUREE;
            if (a >= 1)
            {
                flottant.Canevas.Detruire();
                actifs.RemoveAt(i);
                continue;
            }

            float p = MathF.Max(a, 0);
            float c = Math.Clamp((a - 0.5f) * 2, 0, 1);
            flottant.Groupe.Opacite = a < 0 ? 0 : 1 - (3 * c * c - 2 * c * c * c);

            Vector3 direction = flottant.Direction > 0 ? Vector3.UnitY : VersLeBasDeLEcran(camera);
            flottant.Canevas.Position = flottant.Depart + direction * (MONTEE * (1 - (1 - p) * (1 - p)));
            if (camera is not null)
                flottant.Canevas.RotationMonde = camera.Noeud.RotationMonde;

            if (a >= ENVOL && flottant.Envol is { } icone)
                Envoler(flottant, icone);
        }
    }

    /// <summary>The direction along the ground that goes toward the bottom of the screen.</summary>
    public static Vector3 VersLeBasDeLEcran(Camera? camera)
    {
        if (camera is null)
            return -Vector3.UnitY;

        Vector3 haut = camera.Noeud.Haut;
        var sol = new Vector3(-haut.X, 0, -haut.Z);
        return sol.LengthSquared() > HORIZONTAL_MIN_CARRE ? Vector3.Normalize(sol) : -Vector3.UnitZ;
    }

    /// <summary>Takes every text away; icons still waiting never leave.</summary>
    public void Vider()
    {
        foreach (Flottant flottant in actifs)
            flottant.Canevas.Detruire();

        actifs.Clear();
    }

    private static void Icone(Noeud canevas, Texture icone, Couleur couleur, float cote)
    {
        Noeud noeud = Fabrique.Element("Icone", canevas).Noeud;
        noeud.Ajouter(new TaillePreferee { Largeur = cote, Hauteur = cote });
        noeud.Ajouter(new Image { Texture = icone, Couleur = couleur, Proportions = Proportions.Garder });
    }

    /// <summary>Hides the icon in its text and hands it over, from where it stands now in the scene.</summary>
    private void Envoler(Flottant flottant, Image icone)
    {
        flottant.Envol = null;
        icone.Couleur = Parti;
        Vector2 centre = icone.Element.Zone.Centre;
        Vector3 position = Vector3.Transform(new Vector3(centre, 0), flottant.Canevas.MatriceMonde);
        if (icone.Texture is { } texture)
            SurEnvol?.Invoke(texture, position);
    }

    /// <summary>One text under way.</summary>
    private sealed class Flottant(Noeud canevas, Groupe groupe, Vector3 depart, float debut, float direction)
    {
        /// <summary>The text's layer, moved and turned every frame.</summary>
        public Noeud Canevas { get; } = canevas;

        public Groupe Groupe { get; } = groupe;

        public Vector3 Depart { get; } = depart;

        /// <summary>Frame-clock time at which it sets off.</summary>
        public float Debut { get; } = debut;

        /// <summary>+1 to rise, -1 to drift toward the bottom of the screen.</summary>
        public float Direction { get; } = direction;

        /// <summary>The item icon still waiting to leave, or null.</summary>
        public Image? Envol { get; set; }
    }
}
