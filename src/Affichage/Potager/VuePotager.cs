using System.Numerics;
using Fenk.Interface;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>
/// The garden plots of the map, kept in step with the client's plots: tilled soil, a sprout that grows, ripe wheat
/// swaying in the wind under a bar of the time it stays ripe, and rotten wheat once it has turned to weeds.
/// </summary>
public sealed partial class VuePotager
{
    public const float HAUTEUR_VIE = 1.05f;

    /// <summary>Scene units per unit of the life bar's layer.</summary>
    public const float ECHELLE_VIE = 0.01f;

    /// <summary>The sprout's height, as a part of its full height, when just sown.</summary>
    public const float POUSSE_MIN = 0.08f;

    /// <summary>The sprout's width, as a part of its full width, when just sown.</summary>
    public const float LARGEUR_MIN = 0.6f;

    public const float HAUTEUR_ECLATS_BLE = 0.8f;

    public static readonly Vector2 TailleVie = new(80, 14);
    public static readonly Couleur FondVie = new(0, 0, 0, 0.6f);
    public static readonly Couleur VieHaute = new(0.45f, 0.85f, 0.3f);
    public static readonly Couleur VieBasse = new(0.9f, 0.3f, 0.15f);
    public static readonly Couleur OrClair = new(1, 0.86f, 0.35f);
    public static readonly Couleur OrPale = new(1, 0.96f, 0.75f);

    private const float BORD_VIE = 1.5f;

    /// <summary>Steps of the bar's fill in its whole length.</summary>
    private const float PAS_VIE = 256;

    private readonly Noeud racine;
    private readonly Dictionary<(int Tx, int Ty), ObjetsTuile> tuiles = [];
    private readonly List<(int Tx, int Ty)> lues = [];
    private readonly HashSet<(int Tx, int Ty)> presentes = [];
    private readonly List<(int Tx, int Ty)> parties = [];

    /// <param name="parent">Null for the top level of the scene.</param>
    public VuePotager(Noeud? parent = null)
    {
        racine = new Noeud("Potager", parent);
        Vent = new OndulationVent(racine, "Éclats du blé", HAUTEUR_ECLATS_BLE, OrClair, OrPale);
    }

    /// <summary>A plot was made on a tile (true) or taken away from it (false).</summary>
    public event Action<int, int, bool>? SurCultivee;

    public Noeud Racine => racine;

    /// <summary>Sways the ripe wheat.</summary>
    public OndulationVent Vent { get; }

    public Noeud? Tuile(int tx, int ty) => tuiles.TryGetValue((tx, ty), out ObjetsTuile? objets) ? objets.Objet : null;

    /// <summary>The ripe time left that the tile's bar shows, from 1 to 0; -1 when it shows none.</summary>
    public float Vie(int tx, int ty) => tuiles.TryGetValue((tx, ty), out ObjetsTuile? objets) ? objets.Restante : -1;

    /// <param name="maintenant">The frame clock, on which the plots' timers run.</param>
    public void Actualiser(ParcellesClient parcelles, float maintenant)
    {
        parcelles.CopierTuiles(lues);
        presentes.Clear();
        foreach ((int tx, int ty) in lues)
        {
            VueParcelleClient vue = parcelles.Etat(tx, ty, maintenant);
            if (vue.Etat == EtatParcelle.HERBE)
                continue;

            presentes.Add((tx, ty));
            if (!tuiles.TryGetValue((tx, ty), out ObjetsTuile? objets))
            {
                tuiles[(tx, ty)] = objets = Creer(tx, ty);
                SurCultivee?.Invoke(tx, ty, true);
            }

            Montrer(objets, vue.Etat);
            Vent.Animer(tx, ty, objets.Ble, vue.Etat == EtatParcelle.MUR);
            if (vue.Etat == EtatParcelle.POUSSE)
                Grandir(objets, parcelles.Croissance(tx, ty, maintenant));
            else if (vue.Etat == EtatParcelle.MUR)
                Vider(objets, parcelles.VieRestante(tx, ty, maintenant));
        }

        parties.Clear();
        foreach ((int Tx, int Ty) tuile in tuiles.Keys)
        {
            if (!presentes.Contains(tuile))
                parties.Add(tuile);
        }

        foreach ((int tx, int ty) in parties)
        {
            Vent.Animer(tx, ty, tuiles[(tx, ty)].Ble, false);
            tuiles[(tx, ty)].Objet.Detruire();
            tuiles.Remove((tx, ty));
            SurCultivee?.Invoke(tx, ty, false);
        }

        Vent.Actualiser(maintenant);
    }

    /// <summary>Turns the life bars of the ripe plots to the camera.</summary>
    public void Orienter(Camera? camera)
    {
        if (camera is null)
            return;

        Quaternion rotation = camera.Noeud.RotationMonde;
        foreach (ObjetsTuile objets in tuiles.Values)
        {
            if (objets.Etat == EtatParcelle.MUR)
                objets.Vie.Noeud.RotationMonde = rotation;
        }
    }

    /// <summary>Takes every plot away, with the burst emitter and the wheat's glints.</summary>
    public void Detruire()
    {
        tuiles.Clear();
        racine.Detruire();
    }

    /// <summary>Shows the parts of the plot's new state; nothing changes while the state stays.</summary>
    private static void Montrer(ObjetsTuile objets, EtatParcelle etat)
    {
        if (objets.Etat == etat)
            return;

        objets.Etat = etat;
        objets.Pousse.Actif = etat == EtatParcelle.POUSSE;
        objets.Ble.Actif = etat == EtatParcelle.MUR;
        objets.Vie.Noeud.Actif = etat == EtatParcelle.MUR;
        objets.Pourri.Actif = etat == EtatParcelle.MAUVAISE_HERBE;
        objets.Restante = -1;
    }

    /// <summary>The sprout grows from its foot, wider before it is taller.</summary>
    private static void Grandir(ObjetsTuile objets, float croissance)
    {
        float g = Math.Clamp(croissance, 0, 1);
        float largeur = LARGEUR_MIN + (1 - LARGEUR_MIN) * g;
        objets.Pousse.Echelle = new Vector3(largeur, POUSSE_MIN + (1 - POUSSE_MIN) * g, largeur);
    }

    /// <summary>
    /// Moves the bar's fill by whole steps, each narrower than a pixel wherever the bar is drawn: every move paints
    /// the bar's layer again, and a ripe plot's bar runs down a little every frame.
    /// </summary>
    private static void Vider(ObjetsTuile objets, float part)
    {
        float arrondie = MathF.Round(part * PAS_VIE) / PAS_VIE;
        if (arrondie == objets.Restante)
            return;

        objets.Restante = arrondie;
        objets.Niveau.AncreMax = new Vector2(arrondie, 1);
        objets.Remplissage.Couleur = Couleur.Entre(VieBasse, VieHaute, arrondie);
    }

    private ObjetsTuile Creer(int tx, int ty)
    {
        var objet = new Noeud(Placement.Nommer("Parcelle", tx, ty), racine) { Position = RepereMonde.CentreTuile(tx, ty) };
        Quaternion tour = Rotations.Lacet((13 * ty + 7 * tx) % 4 * 90);
        Immobiliser(Partie("TerreMeuble", "Terre", objet, Quaternion.Identity)).Actif = true;

        // The sprout grows and the ripe wheat sways: their shadows are drawn every frame.
        Noeud pousse = Partie("Pousse", "Pousse", objet, tour);
        Noeud ble = Partie("Ble", "Ble", objet, tour);
        Noeud pourri = Immobiliser(Partie("BlePourri", "Pourri", objet, tour));
        (Element vie, Element niveau, Image remplissage) = CreerBarre(objet);
        return new ObjetsTuile(objet, pousse, ble, pourri, vie, niveau, remplissage);
    }

    /// <summary>A hidden copy of a template under the plot; a missing template leaves an empty object in its place.</summary>
    private static Noeud Partie(string modele, string nom, Noeud parent, Quaternion rotation)
    {
        Noeud partie = Hote.Paquet.Gabarit(Modeles.DOSSIER + "/" + modele)?.Instancier(parent) ?? new Noeud(nom, parent);
        (partie.Nom, partie.Rotation, partie.Actif) = (nom, rotation, false);
        return partie;
    }

    private static Noeud Immobiliser(Noeud partie)
    {
        foreach (Rendu rendu in partie.Composants<Rendu>())
            rendu.Immobile = true;

        return partie;
    }

    private static (Element Vie, Element Niveau, Image Remplissage) CreerBarre(Noeud objet)
    {
        var noeud = new Noeud("Vie", objet) { Position = new Vector3(0, HAUTEUR_VIE, 0), Echelle = new Vector3(ECHELLE_VIE) };
        Element vie = noeud.Ajouter(new Element { Taille = TailleVie });
        noeud.Ajouter(new Calque { DansLeMonde = true });
        noeud.Ajouter(new Image { Couleur = FondVie });

        Element niveau = Fabrique.Remplir(Fabrique.Element("Niveau", noeud));
        (niveau.BordMin, niveau.BordMax) = (new Vector2(BORD_VIE), new Vector2(-BORD_VIE));
        Image remplissage = niveau.Noeud.Ajouter(new Image());
        noeud.Actif = false;
        return (vie, niveau, remplissage);
    }

    /// <summary>The scene objects of one plot.</summary>
    private sealed class ObjetsTuile(Noeud objet, Noeud pousse, Noeud ble, Noeud pourri, Element vie, Element niveau, Image remplissage)
    {
        /// <summary>The state last shown; null before the first.</summary>
        public EtatParcelle? Etat { get; set; }

        public Noeud Objet { get; } = objet;

        public Noeud Pousse { get; } = pousse;

        public Noeud Ble { get; } = ble;

        public Noeud Pourri { get; } = pourri;

        public Element Vie { get; } = vie;

        public Element Niveau { get; } = niveau;

        public Image Remplissage { get; } = remplissage;

        /// <summary>The life part last shown; -1 when none is.</summary>
        public float Restante { get; set; } = -1;
    }
}
