using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>
/// Keeps the shadows of what stands still: a map like the frame's, at the same texel size but with a margin on every
/// side, drawn again only when the frame's map leaves it or something still inside it changes. The frame's map is
/// then a window of it, a whole number of texels in, over the same depths.
/// </summary>
/// <param name="niveauxProfondeur">The steps of depth that a map stores, which the kept depths fall on alike wherever it lies.</param>
public sealed class OmbreGardee(int coteTexels, int margeTexels, int niveauxProfondeur)
{
    private Scene? scene;
    private CadreOmbre cadre;
    private (float Min, float Max) profondeurs;

    public int CoteTexels { get; } = coteTexels + 2 * margeTexels;

    /// <summary>Takes the scene to x and y in -1..1 and depth in 0..1 over the whole kept map.</summary>
    public Matrix4x4 Matrice { get; private set; }

    public bool AJour { get; private set; }

    /// <summary>The next frame draws the map again: the picture's quality changed, or the map was lost.</summary>
    public void Perimer() => AJour = false;

    /// <summary>
    /// Follows the frame's map, and takes what stood still and changed since the last call. True when the kept map
    /// must be drawn again, with <see cref="Matrice"/>.
    /// </summary>
    public bool Suivre(Scene vue, in CadreOmbre image)
    {
        Boite changements = vue.Immobiles.Prendre();
        bool change = changements != Boite.Vide && new Volume(Matrice).Touche(changements);
        if (AJour && vue == scene && !change && Contient(image))
            return false;

        Centrer(vue, image);
        return true;
    }

    /// <summary>What the frame's map is drawn with: its own window in x and y, the kept depths.</summary>
    public Matrix4x4 MatriceImage(in CadreOmbre image) => image.MatriceEntre(profondeurs);

    /// <summary>Where the frame's map starts in the kept one, in texels.</summary>
    public (int X, int Y) Decalage(in CadreOmbre image)
    {
        Vector3 ecart = image.CentreTexels - cadre.CentreTexels + new Vector3((CoteTexels - image.CoteTexels) / 2);
        return ((int)ecart.X, (int)ecart.Y);
    }

    private bool Contient(in CadreOmbre image)
    {
        if (image.VueSoleil != cadre.VueSoleil || image.Texel != cadre.Texel || image.CoteTexels != coteTexels)
            return false;

        Vector3 ecart = Vector3.Abs(image.CentreTexels - cadre.CentreTexels);
        (float min, float max) = image.Profondeurs;
        return ecart.X <= margeTexels && ecart.Y <= margeTexels && min >= profondeurs.Min && max <= profondeurs.Max;
    }

    /// <summary>
    /// Around the frame's map. While the camera slides over flat ground, the depth of the map's centre follows the
    /// ground's slope in the sun's axes: the depths kept reach as far as the margin lets it go.
    /// </summary>
    private void Centrer(Scene vue, in CadreOmbre image)
    {
        scene = vue;
        cadre = image with { CoteTexels = CoteTexels };
        Vector3 sol = Vector3.TransformNormal(Vector3.UnitY, image.VueSoleil);
        float pente = (MathF.Abs(sol.X) * image.Texel.X + MathF.Abs(sol.Y) * image.Texel.Y) / MathF.Abs(sol.Z);

        // And half a depth texel each way, for the rounding of the depth's centre.
        float ecart = margeTexels * pente + image.Texel.Z;
        (float min, float max) = image.Profondeurs;

        // A whole number of steps to a depth texel, by which the centre moves: a point's stored depth is then the same
        // whichever kept map holds it, and a shadow does not change by a pixel when the map is drawn again elsewhere.
        float pas = image.Texel.Z / MathF.Floor(niveauxProfondeur * image.Texel.Z / (max - min + 2 * ecart));
        float etendue = niveauxProfondeur * pas;
        float debut = min - (etendue - (max - min)) / 2;
        profondeurs = (debut, debut + etendue);
        Matrice = cadre.MatriceEntre(profondeurs);
        AJour = true;
    }
}
