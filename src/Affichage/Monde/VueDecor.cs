using System.Numerics;
using System.Runtime.InteropServices;
using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Affichage;

/// <summary>
/// The bushes and pebbles scattered over the grass, drawn without an object each: every chunk of 16 × 16 tiles
/// merges what it shows of one kind into one mesh, and merges again only when a tile of it is cultivated or freed.
/// </summary>
public sealed class VueDecor : Composant
{
    /// <summary>Side of a chunk, in tiles.</summary>
    public const int COTE_BLOC = 16;

    private const int BUISSON = 0;
    private const int CAILLOUX = 1;
    private static readonly string[] NomsSortes = ["Buissons", "Cailloux"];

    private readonly Dictionary<(int Tx, int Ty), Element> elements = [];
    private readonly Dictionary<(int Bx, int By), Bloc> blocs = [];
    private readonly List<Morceau> morceaux = [];
    private readonly Maillage[] modeles = new Maillage[2];
    private readonly Matrix4x4[] poses = new Matrix4x4[2];
    private readonly Materiau[] materiaux = new Materiau[2];

    public int Visibles { get; private set; }

    /// <summary>Builds the decor of a map under parent, from the first mesh of each template.</summary>
    /// <exception cref="InvalidOperationException">A template holds no mesh.</exception>
    public static VueDecor Poser(CarteJeu carte, Noeud parent, Gabarit buisson, Gabarit cailloux)
    {
        VueDecor vue = new Noeud("Decor", parent).Ajouter(new VueDecor());
        (vue.modeles[BUISSON], vue.poses[BUISSON], vue.materiaux[BUISSON]) = Maillage(buisson);
        (vue.modeles[CAILLOUX], vue.poses[CAILLOUX], vue.materiaux[CAILLOUX]) = Maillage(cailloux);
        foreach (ElementDecor element in DecorSol.Placer(carte))
            vue.Ajouter(element);

        foreach (Bloc bloc in vue.blocs.Values)
            vue.Refaire(bloc);

        return vue;
    }

    /// <summary>Hides the decor of a tile under a garden plot, or shows it again once the plot is gone.</summary>
    public void Cultiver(int tx, int ty, bool cultivee)
    {
        if (!elements.TryGetValue((tx, ty), out Element? element) || element.Visible == !cultivee)
            return;

        element.Visible = !cultivee;
        Visibles += cultivee ? -1 : 1;
        Refaire(element.Bloc);
    }

    public bool Visible(int tx, int ty) => elements.TryGetValue((tx, ty), out Element? element) && element.Visible;

    protected override void Liberer()
    {
        foreach (Bloc bloc in blocs.Values)
        {
            foreach (Rendu? filtre in bloc.Filtres)
                filtre?.Maillage.Dispose();
        }
    }

    /// <summary>The first mesh found in the template, with its placement within the template and its material.</summary>
    private static (Maillage, Matrix4x4, Materiau) Maillage(Gabarit modele)
    {
        foreach ((Gabarit partie, Matrix4x4 pose) in Parties(modele, Matrix4x4.Identity))
        {
            if (partie.Maillage is { } maillage)
                return (maillage, pose, partie.Materiau);
        }

        throw new InvalidOperationException($"Le modèle {modele.Nom} n'a aucun maillage");
    }

    private static IEnumerable<(Gabarit, Matrix4x4)> Parties(Gabarit partie, Matrix4x4 parent)
    {
        Matrix4x4 locale = Matrix4x4.CreateScale(partie.Echelle) * Matrix4x4.CreateFromQuaternion(partie.Rotation);
        locale.Translation = partie.Position;
        Matrix4x4 pose = locale * parent;
        yield return (partie, pose);
        foreach (Gabarit enfant in partie.Enfants)
        {
            foreach (var sous in Parties(enfant, pose))
                yield return sous;
        }
    }

    private void Ajouter(ElementDecor e)
    {
        var cle = (e.Tx / COTE_BLOC, e.Ty / COTE_BLOC);
        if (!blocs.TryGetValue(cle, out Bloc? bloc))
            blocs[cle] = bloc = new Bloc();

        int sorte = e.Type == TypeDecor.Buisson ? BUISSON : CAILLOUX;
        Matrix4x4 matrice = Matrix4x4.CreateScale((float)e.Echelle)
            * Matrix4x4.CreateFromQuaternion(Rotations.Lacet((float)e.Rotation));
        matrice.Translation = new Vector3((float)(e.Tx + 0.5 + e.DecalageX), 0, (float)-(e.Ty + 0.5 + e.DecalageY));
        var element = new Element(sorte, matrice, bloc);
        bloc.Elements.Add(element);
        elements[(e.Tx, e.Ty)] = element;
        Visibles++;
    }

    /// <summary>Merges what a chunk shows, kind by kind; a kind that has never had anything to show gets no object.</summary>
    private void Refaire(Bloc bloc)
    {
        for (int sorte = 0; sorte < modeles.Length; sorte++)
        {
            morceaux.Clear();
            foreach (Element element in bloc.Elements)
            {
                if (element.Visible && element.Sorte == sorte)
                    morceaux.Add(new Morceau(modeles[sorte], poses[sorte] * element.Matrice));
            }

            if (bloc.Filtres[sorte] is null && morceaux.Count == 0)
                continue;

            Rendu filtre = bloc.Filtres[sorte] ??= Creer(sorte);
            filtre.Maillage.Fusionner(CollectionsMarshal.AsSpan(morceaux));
        }
    }

    private Rendu Creer(int sorte)
    {
        string nom = NomsSortes[sorte];
        return new Noeud(nom, Noeud).Ajouter(new Rendu(new Maillage(nom), materiaux[sorte]) { ProjetteOmbre = false });
    }

    private sealed class Element(int sorte, Matrix4x4 matrice, Bloc bloc)
    {
        /// <summary>0 for a bush, 1 for pebbles.</summary>
        public int Sorte { get; } = sorte;

        /// <summary>In the scene's frame.</summary>
        public Matrix4x4 Matrice { get; } = matrice;

        public bool Visible { get; set; } = true;

        public Bloc Bloc { get; } = bloc;
    }

    private sealed class Bloc
    {
        /// <summary>In the order they were added: at most one a tile.</summary>
        public List<Element> Elements { get; } = [];

        /// <summary>One renderer a kind, made the first time that kind has something to show.</summary>
        public Rendu?[] Filtres { get; } = new Rendu?[2];
    }
}
