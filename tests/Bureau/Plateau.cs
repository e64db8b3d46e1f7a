using System.Numerics;
using Fenk.Affichage;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Bureau.Tests;

/// <summary>
/// One map's world in the window as the game shows it: the built world, the following camera, the characters and
/// their tools, the garden plots and the floating texts, moved on frame by frame as the game root would.
/// </summary>
internal sealed class Plateau
{
    private readonly CameraPlongeante suiveur;
    private readonly List<(string Id, Vector3 Position, string Pseudo, int[]? Bloc)> personnages = [];

    public Plateau(string carte, Vector2 foyer)
    {
        Carte = Vues.Carte(carte);
        Monde = ConstructeurMonde.Construire(Carte);
        Index = Monde.Composant<IndexBlocs>() ?? throw new InvalidOperationException("Monde sans index de blocs");
        VueDecor? decor = null;
        foreach (VueDecor trouve in Monde.Composants<VueDecor>())
            decor = trouve;

        Potager.SurCultivee += (tx, ty, cultivee) => decor?.Cultiver(tx, ty, cultivee);
        Joueurs.OutilEn = (_, tx, ty) => Carte.TypeEn(tx, ty) switch
        {
            TypeRessource.Arbre or TypeRessource.Sapin => "Hache",
            TypeRessource.Lin => null,
            null => Parcelles.Etat(tx, ty, Hote.Temps.JeuS).Etat is EtatParcelle.MUR or EtatParcelle.MAUVAISE_HERBE ? "Faucille" : "Beche",
            _ => "Pioche",
        };
        suiveur = ScenePlongeante.Installer();
        Viser(foyer.X, foyer.Y);
        Camera = suiveur.Noeud.Composant<Camera>() ?? throw new InvalidOperationException("Caméra absente");
    }

    public CarteJeu Carte { get; }

    public Noeud Monde { get; }

    public IndexBlocs Index { get; }

    public VueJoueurs Joueurs { get; } = new();

    public VuePotager Potager { get; } = new();

    public ParcellesClient Parcelles { get; } = new();

    public TextesFlottants Flottants { get; } = new();

    public Camera Camera { get; }

    /// <summary>What happens just before the picture, for what lasts only a moment.</summary>
    public Action? Juste { get; set; }

    /// <summary>Snaps the camera onto a point of the map, in tiles, as when the player arrives there.</summary>
    public void Viser(float x, float y) => suiveur.Placer(new Vector3(x, 0, -y));

    /// <summary>A character standing at a point of the map in tiles, working a tile when one is given.</summary>
    public void Mettre(string id, float x, float y, string pseudo, (int Tx, int Ty)? travail = null) =>
        personnages.Add((id, new Vector3(x, 0, -y), pseudo, travail is { } t ? [t.Tx, t.Ty] : null));

    /// <summary>What the game root does to the world's views in one frame.</summary>
    public void Avancer()
    {
        float maintenant = Hote.Temps.JeuS;
        foreach ((string id, Vector3 position, string pseudo, int[]? bloc) in personnages)
            Joueurs.Mettre(id, position, pseudo, bloc);

        Joueurs.Orienter(Camera);
        Joueurs.ActualiserBulles(maintenant);
        Potager.Actualiser(Parcelles, maintenant);
        Potager.Orienter(Camera);
        Flottants.Actualiser(maintenant, Camera);
    }
}
