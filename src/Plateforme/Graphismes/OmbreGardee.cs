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
    private bool aJour;

    public int CoteTexels { get; } = coteTexels + 2 * margeTexels;

    /// <summary>Takes the scene to x and y in -1..1 and depth in 0..1 over the whole kept map.</summary>
    public Matrix4x4 Matrice { get; private set; }

    /// <summary>The next frame draws the map again: the picture's quality changed, or the map was lost.</summary>
    public void Perimer() => aJour = false;

    /// <summary>
    /// Follows the frame's map, and takes what stood still and changed since the last call. Gives what of the kept map
    /// must be drawn again with <see cref="Matrice"/>: nothing, the texels round a change, or all of it.
    /// </summary>
    public ZoneTexels Suivre(Scene vue, in CadreOmbre image)
    {
        Boite changements = vue.Immobiles.Prendre();
        if (!aJour || vue != scene || !Contient(image))
        {
            Centrer(vue, image);
            return new ZoneTexels(0, 0, CoteTexels, CoteTexels);
        }

        return changements == Boite.Vide ? default : Autour(changements);
    }

    /// <summary>Takes the scene to x and y in -1..1 over a zone of the kept map, and its depths to 0..1.</summary>
    public Matrix4x4 MatriceZone(ZoneTexels zone)
    {
        Vector2 texel = cadre.Texel.AsVector2();
        Vector2 coin = cadre.CentreTexels.AsVector2() - new Vector2(CoteTexels / 2);
        Vector2 min = (coin + new Vector2(zone.X, zone.Y)) * texel;
        Vector2 max = (coin + new Vector2(zone.X + zone.Largeur, zone.Y + zone.Hauteur)) * texel;
        return cadre.VueSoleil
            * Matrix4x4.CreateOrthographicOffCenterLeftHanded(min.X, max.X, min.Y, max.Y, profondeurs.Min, profondeurs.Max);
    }

    /// <summary>What the frame's map is drawn with: its own window in x and y, the kept depths.</summary>
    public Matrix4x4 MatriceImage(in CadreOmbre image) => image.MatriceEntre(profondeurs);

    /// <summary>Where the frame's map starts in the kept one, in texels.</summary>
    public (int X, int Y) Decalage(in CadreOmbre image)
    {
        Vector3 ecart = image.CentreTexels - cadre.CentreTexels + new Vector3((CoteTexels - image.CoteTexels) / 2);
        return ((int)ecart.X, (int)ecart.Y);
    }

    /// <summary>
    /// The texels whose centres the box may cover, and one more each way for the rasteriser's rounding; the texels
    /// beyond are the same whether the box is drawn or not.
    /// </summary>
    private ZoneTexels Autour(in Boite changements)
    {
        Boite projetee = changements.Transformee(Matrice);
        Vector2 min = EnTexels(projetee.Min, MidpointRounding.ToNegativeInfinity) - Vector2.One;
        Vector2 max = EnTexels(projetee.Max, MidpointRounding.ToPositiveInfinity) + Vector2.One;
        (min, max) = (Vector2.Clamp(min, Vector2.Zero, new(CoteTexels)), Vector2.Clamp(max, Vector2.Zero, new(CoteTexels)));
        return new ZoneTexels((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    private Vector2 EnTexels(Vector3 projete, MidpointRounding sens) =>
        Vector2.Round((projete.AsVector2() + Vector2.One) * (CoteTexels / 2f), sens);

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
        aJour = true;
    }
}
