using System.Numerics;
using Fenk.Interface;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>
/// Every character of the map in the scene: a body per player and per non-player character, its name over it facing
/// the camera, a speech bubble above the name, and the tool of the gesture it is making, swung in rhythm.
/// </summary>
public sealed partial class VueJoueurs
{
    /// <summary>The lowest that a name label floats, in scene units above the body's feet.</summary>
    public const float HAUTEUR_PSEUDO = 2.0f;

    /// <summary>Scene units per unit of a label's layer: 100 layer units make one tile.</summary>
    public const float ECHELLE_PSEUDO = 0.01f;

    /// <summary>How fast a walking body turns toward where it goes, per second.</summary>
    public const float VITESSE_ROTATION = 12.0f;

    /// <summary>How far to the side of the body a tool is held.</summary>
    public const float ECART_MAIN = 0.28f;

    /// <summary>Non-player characters go by this prefix and their text key, so that no player id can meet them.</summary>
    public const string ID_PNJ = "__pnj__";

    /// <summary>The room between the top of a body and the foot of its label.</summary>
    public const float MARGE_PSEUDO = 0.5f;

    public const string MODELE_JOUEUR = "Joueur";

    /// <summary>How long a label takes to fade out of the way, or back.</summary>
    public const float DUREE_EFFACEMENT_S = 0.25f;

    private const string PREFIXE_CORPS = "Joueur ";
    private const int TAILLE_PSEUDO = 44;
    private const float HAUTEUR_TEXTE_PSEUDO = TAILLE_PSEUDO * ECHELLE_PSEUDO;
    private const float DEPLACEMENT_MIN_CARRE = 1e-6f;
    private const float CIBLE_MIN_CARRE = 1e-4f;

    private static readonly Vector2 TaillePseudo = new(400, 60);
    private static readonly Couleur ContourPseudo = new(0, 0, 0, 0.8f);
    private static readonly HashSet<string> Personne = [];

    private readonly Noeud racine = new("Joueurs");
    private readonly Dictionary<string, Personnage> joueurs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, OutilsTenus> outilsTenus = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Parole> bulles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> mains = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> cadences = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> modelesPnj = new(StringComparer.Ordinal);
    private readonly List<string> partants = [];
    private readonly Dictionary<string, bool> cedants = new(StringComparer.Ordinal);
    private Vector3? positionCamera;

    /// <summary>A strike of a swing: the character's id and the tile it works.</summary>
    public event Action<string, int, int>? SurCoup;

    /// <summary>The tool template that a character holds while working a tile, or null to show none.</summary>
    public Func<string, int, int, string?> OutilEn { get; set; } = static (_, _, _) => "Pioche";

    /// <summary>The non-player character whose key is empty.</summary>
    public Noeud? Pnj => Corps(ID_PNJ);

    public static string IdPnj(string cle) => ID_PNJ + cle;

    /// <summary>The swing period of a character from now on; the others swing once a second.</summary>
    public void Cadence(string id, float periodeS) => cadences[id] = periodeS;

    public Noeud? Corps(string id) => joueurs.TryGetValue(id, out Personnage? personnage) ? personnage.Corps : null;

    /// <summary>The layer of a character's name label, which floats over its body.</summary>
    public Noeud? Etiquette(string id) => joueurs.TryGetValue(id, out Personnage? personnage) ? personnage.Calque : null;

    /// <summary>
    /// Lets a player's name give way: under the steep camera a label covers the tile in front of its player and the
    /// labels of the characters beside it. From now on that name fades out while there is something at hand or while
    /// it would cover another character's name, and comes back once neither holds.
    /// </summary>
    public void CederLaPlace(string id, bool aPortee) => cedants[id] = aPortee;

    /// <summary>How much of a character's name label shows, from 0 to 1.</summary>
    public float OpacitePseudo(string id) => joueurs.TryGetValue(id, out Personnage? personnage) ? personnage.Groupe.Opacite : 0;

    /// <summary>Draws one player this frame, at a position that the caller has already smoothed.</summary>
    /// <param name="blocMine">The tile it works, as (tx, ty); anything else means it works none.</param>
    /// <exception cref="InvalidOperationException">The body or tool template is missing.</exception>
    public void Mettre(string id, Vector3 position, string pseudo, IReadOnlyList<int>? blocMine)
    {
        if (!joueurs.TryGetValue(id, out Personnage? personnage))
            joueurs[id] = personnage = Creer(id, position, MODELE_JOUEUR);

        Noeud corps = personnage.Corps;
        Vector3 d = (position - corps.Position).Horizontal();
        if (d.LengthSquared() > DEPLACEMENT_MIN_CARRE)
        {
            float part = 1 - MathF.Exp(-VITESSE_ROTATION * Hote.Temps.DeltaS);
            corps.Rotation = Quaternion.Slerp(corps.Rotation, Rotations.Vers(d), part);
        }

        corps.Position = position;
        personnage.Pseudo.Contenu = pseudo;
        AnimerOutil(id, corps, blocMine);
    }

    /// <summary>Takes away every player that is not present; the non-player characters stay.</summary>
    public void Retirer(IReadOnlySet<string> presents)
    {
        partants.Clear();
        foreach (string id in joueurs.Keys)
        {
            if (!EstPnj(id) && !presents.Contains(id))
                partants.Add(id);
        }

        foreach (string id in partants)
        {
            joueurs[id].Corps.Detruire();
            cedants.Remove(id);
            joueurs.Remove(id);
            outilsTenus.Remove(id);
            cadences.Remove(id);
            mains.Remove(id);
            bulles.Remove(id);
        }
    }

    /// <summary>Takes away every player body; the non-player characters stay.</summary>
    public void Vider() => Retirer(Personne);

    /// <summary>Turns every label, and the bubble over it, to the camera, whose position chooses the tool hands.</summary>
    public void Orienter(Camera? camera)
    {
        if (camera is null)
            return;

        positionCamera = camera.Noeud.PositionMonde;
        Quaternion rotation = camera.Noeud.RotationMonde;
        foreach (Personnage personnage in joueurs.Values)
            personnage.Calque.RotationMonde = rotation;

        Vector3 droite = Vector3.Transform(Vector3.UnitX, rotation), haut = Vector3.Transform(Vector3.UnitY, rotation);
        foreach ((string id, bool aPortee) in cedants)
        {
            if (joueurs.TryGetValue(id, out Personnage? personnage))
                Estomper(personnage.Groupe, aPortee || Recouvre(personnage, droite, haut));
        }
    }

    private static void Estomper(Groupe groupe, bool efface)
    {
        float pas = Hote.Temps.DeltaS / DUREE_EFFACEMENT_S;
        groupe.Opacite = efface ? MathF.Max(0, groupe.Opacite - pas) : MathF.Min(1, groupe.Opacite + pas);
    }

    /// <summary>Whether this label would cover another one, as the camera sees them side by side.</summary>
    private bool Recouvre(Personnage personnage, Vector3 droite, Vector3 haut)
    {
        Vector3 ici = personnage.Calque.PositionMonde;
        float demiLargeur = LargeurPseudo(personnage) / 2;
        foreach (Personnage autre in joueurs.Values)
        {
            if (ReferenceEquals(autre, personnage))
                continue;

            Vector3 ecart = autre.Calque.PositionMonde - ici;
            if (MathF.Abs(Vector3.Dot(ecart, haut)) < HAUTEUR_TEXTE_PSEUDO
                && MathF.Abs(Vector3.Dot(ecart, droite)) < demiLargeur + LargeurPseudo(autre) / 2)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>In scene units: a name fits on one line of its label.</summary>
    private static float LargeurPseudo(Personnage personnage) =>
        personnage.Pseudo.LignesAJour > 0 ? personnage.Pseudo.Ligne(0).Largeur * ECHELLE_PSEUDO : 0;

    private static bool EstPnj(string id) => id.StartsWith(ID_PNJ, StringComparison.Ordinal);

    /// <exception cref="InvalidOperationException">The template is missing; nothing is made then.</exception>
    private Personnage Creer(string id, Vector3 position, string modele)
    {
        Gabarit gabarit = Modeles.Charger(modele);
        Noeud corps = gabarit.Instancier(racine);
        (corps.Nom, corps.Position, corps.Rotation) = (PREFIXE_CORPS + id, position, Quaternion.Identity);

        var calque = new Noeud("Pseudo", corps) { Position = new Vector3(0, HauteurEtiquette(corps), 0), Echelle = new Vector3(ECHELLE_PSEUDO) };
        calque.Ajouter(new Element { Taille = TaillePseudo });
        calque.Ajouter(new Calque { DansLeMonde = true });
        Texte pseudo = Fabrique.Texte(calque, "", TAILLE_PSEUDO, Couleur.Blanc, "Texte");
        Fabrique.Remplir(pseudo.Element);
        pseudo.Contour = ContourPseudo;

        // On the name alone: a speech bubble over it stays in sight while the name gives way.
        Groupe groupe = pseudo.Noeud.Ajouter(new Groupe());
        return new Personnage(corps, calque, pseudo, groupe);
    }

    /// <summary>Just over the body's highest point, and never lower than <see cref="HAUTEUR_PSEUDO"/>.</summary>
    private static float HauteurEtiquette(Noeud corps)
    {
        float pied = corps.PositionMonde.Y;
        float haut = 0;
        foreach (Rendu rendu in corps.Composants<Rendu>())
            haut = MathF.Max(haut, rendu.Limites.Max.Y - pied);

        return MathF.Max(HAUTEUR_PSEUDO, haut + MARGE_PSEUDO);
    }

    /// <summary>A body, the layer of its label, the label's text and its fade.</summary>
    private sealed record Personnage(Noeud Corps, Noeud Calque, Texte Pseudo, Groupe Groupe);

    /// <summary>A speech bubble's text, and the frame-clock time at which it goes.</summary>
    private sealed class Parole(Texte texte)
    {
        public Texte Texte { get; } = texte;

        public float FinS { get; set; }
    }
}
