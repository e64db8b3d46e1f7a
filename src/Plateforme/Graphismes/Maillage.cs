using System.Numerics;

namespace Fenk.Plateforme;

public readonly record struct Sommet(Vector3 Position, Vector3 Normale, Vector2 Uv, Pixel Couleur);

/// <summary>A mesh, where to put it in a merged one, and the colour that its vertices take on there.</summary>
public readonly record struct Morceau(Maillage Maillage, Matrix4x4 Matrice)
{
    public Couleur Teinte { get; init; } = Couleur.Blanc;
}

/// <summary>Triangles with coloured vertices, clockwise when seen from outside.</summary>
public sealed class Maillage(string nom) : RessourceGraphique(nom)
{
    private Sommet[] sommets = [];
    private int[] indices = [];

    public Maillage(string nom, Sommet[] sommets, int[] indices) : this(nom) => Remplacer(sommets, indices);

    public ReadOnlySpan<Sommet> Sommets => sommets;

    public ReadOnlySpan<int> Indices => indices;

    public Boite Limites { get; private set; }

    /// <summary>The first of the colours baked into the vertices.</summary>
    public Couleur CouleurPrincipale { get; init; } = Couleur.Blanc;

    /// <summary>Changes with the content, which tells the renderer to upload it again.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the content by the pieces, each transformed, their triangles kept in order.</summary>
    public void Fusionner(ReadOnlySpan<Morceau> morceaux)
    {
        int s = 0, i = 0;
        foreach (Morceau morceau in morceaux)
            (s, i) = (s + morceau.Maillage.sommets.Length, i + morceau.Maillage.indices.Length);

        var tousSommets = new Sommet[s];
        int[] tousIndices = new int[i];
        s = i = 0;
        foreach (Morceau morceau in morceaux)
        {
            Maillage maillage = morceau.Maillage;
            foreach (int indice in maillage.indices)
                tousIndices[i++] = s + indice;

            Transformer(maillage.sommets, morceau.Matrice, morceau.Teinte, tousSommets.AsSpan(s));
            s += maillage.sommets.Length;
        }

        Remplacer(tousSommets, tousIndices);
    }

    private protected override void Liberer() => Remplacer([], []);

    private static void Transformer(ReadOnlySpan<Sommet> source, in Matrix4x4 matrice, Couleur teinte, Span<Sommet> cible)
    {
        bool teinter = teinte != Couleur.Blanc;
        // The inverse transpose keeps normals square to their faces under an uneven scale.
        Matrix4x4 pourNormales = Matrix4x4.Invert(matrice, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : matrice;
        for (int i = 0; i < source.Length; i++)
        {
            cible[i] = source[i] with
            {
                Position = Vector3.Transform(source[i].Position, matrice),
                Normale = Vector3.TransformNormal(source[i].Normale, pourNormales).Unitaire(),
                Couleur = teinter ? (source[i].Couleur.EnCouleur() * teinte).EnPixel() : source[i].Couleur,
            };
        }
    }

    private void Remplacer(Sommet[] nouveauxSommets, int[] nouveauxIndices)
    {
        (sommets, indices) = (nouveauxSommets, nouveauxIndices);
        Boite limites = sommets.Length > 0 ? Boite.Vide : default;
        foreach (Sommet sommet in sommets)
            limites = limites.Union(sommet.Position);

        Limites = limites;
        Version++;
    }
}
