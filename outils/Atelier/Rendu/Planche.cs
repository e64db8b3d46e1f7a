using System.Numerics;
using SkiaSharp;

namespace Fenk.Atelier;

/// <summary>A patch of map drawn by the workshop's own renderer, to judge how the pieces join.</summary>
internal static class Planche
{
    /// <summary>A patch of map seen as the game sees it, about seven tiles across.</summary>
    public static byte[] Ensemble(IReadOnlyDictionary<string, Piece> modeles)
    {
        List<Triangle> faces = Assemblage.Faces(modeles);
        var rendu = new Rasteriseur(960, 960);
        var vue = Vue.Cadrant(new Vector3(4.5f, 0, -5.2f), 6.2f, 42);
        rendu.Dessiner(faces, vue);
        using SKBitmap image = rendu.Image();
        return Couleurs.EnPng(image);
    }

    /// <summary>The faces of a model placed by the matrix, as this renderer can show them.</summary>
    public static IEnumerable<Triangle> FacesVues(Piece modele, Matrix4x4 place)
    {
        IEnumerable<Triangle> faces = modele.Faces(place);

        // The ground's colours are in its picture, which this renderer does not read.
        return modele.Image is null ? faces : faces.Select(face => face with { Teinte = Palette.HerbeClaire });
    }
}
