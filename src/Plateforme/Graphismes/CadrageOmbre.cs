using System.Numerics;

namespace Fenk.Plateforme;

/// <summary>Aims the sun's shadow map at the ground that a camera sees.</summary>
public static class CadrageOmbre
{
    /// <summary>How far toward the sun, and away from it, an object may stand and still cast into the view.</summary>
    private const float PORTEE = 6;

    /// <summary>Room around the ground in view for what stands at its edge.</summary>
    private const float MARGE = 1;

    /// <summary>
    /// Takes the scene to x and y in -1..1 and depth in 0..1. The map keeps its size and moves by whole texels while
    /// the camera slides, so the edges of shadows stay still.
    /// </summary>
    public static Matrix4x4 Pour(Camera camera, Vector3 versLeSoleil, int coteTexels) =>
        Cadrer(camera, versLeSoleil, coteTexels).Matrice;

    public static CadreOmbre Cadrer(Camera camera, Vector3 versLeSoleil, int coteTexels)
    {
        var vue = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -versLeSoleil, Vector3.UnitZ);
        Boite vu = SolEnVue(camera, vue);
        Vector3 taille = Vector3.Round(vu.Taille, MidpointRounding.ToPositiveInfinity) + 2 * new Vector3(MARGE, MARGE, PORTEE);
        Vector3 texel = taille / coteTexels;
        Vector3 centre = vu.Centre + Vector3.Transform(camera.Noeud.PositionMonde, vue);
        return new CadreOmbre(vue, texel, Vector3.Round(centre / texel), coteTexels);
    }

    /// <summary>In the sun's axes and from the camera, so that rounding cannot make it vary from place to place.</summary>
    private static Boite SolEnVue(Camera camera, in Matrix4x4 vue)
    {
        Boite vu = Boite.Vide;
        foreach (Vector2 coin in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(0, 1), new(1, 1)])
        {
            Rayon rayon = camera.RayonVers(coin * Hote.Appareil.TailleEcran);
            float distance = Math.Min(rayon.DistanceAuSol() ?? camera.Loin, camera.Loin);
            vu = vu.Union(Vector3.Transform(rayon.Direction * distance, vue));
        }

        return vu;
    }
}
