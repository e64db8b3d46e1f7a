/*
 * Draws one frame of the interface onto a Skia canvas, first the layers in the scene and then the
 * overlays above them. Overlays are painted directly by walking their element tree, where each
 * graphic calls back the overload for its own kind; scene layers go through Placer, which reuses
 * kept pixels. The canvas, the screen height and the current layer's origin and scale are fields
 * that every conversion reads, so they must be set before any element is painted. The two paints
 * are shared too, and each draw sets the colour it needs first.
 */
using System.Numerics;
using SkiaSharp;

namespace Fenk.Plateforme;

/// <summary>
/// Paints the interface with Skia: the layers placed in the scene from far to near, then the overlays by order.
/// Layer units count from the bottom and Skia's from the top, which each layer's conversion takes care of.
/// </summary>
internal sealed partial class Peintre : IDisposable
{
    private static readonly SKColor SELECTION = new(168, 206, 255, 192);

    private readonly SKPaint plein = new() { IsAntialias = true };
    private readonly SKPaint trait = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    /// <summary>
    /// Null outside a frame, so that stray painting throws in Toile. While a scene layer is being
    /// recorded it holds the recorder's canvas instead of the screen's.
    /// </summary>
    private SKCanvas? toile;
    private float hauteurEcran;

    // Skia's point = (origineX + echelle * x, origineY - echelle * y) for a point (x, y) of the current layer.
    private float origineX;
    private float origineY;
    private float echelle;

    private SKCanvas Toile => toile ?? throw new InvalidOperationException("Le peintre ne peint pas");

    public void Peindre(SKCanvas canvas, Calques calques, Camera? camera)
    {
        calques.Disposer();
        (toile, hauteurEcran) = (canvas, Hote.Appareil.TailleEcran.Y);
        List<Calque> mondes = calques.DansLeMonde;
        foreach (Calque calque in mondes)
            calque.Projeter(camera);

        // Nothing tests depth when drawing, so nearer layers cover farther ones only by being
        // drawn later.
        Trier(mondes);
        float maintenantS = Hote.Temps.BrutS;
        reserve.Vieillir(maintenantS);
        foreach (Calque calque in mondes)
        {
            // A layer that is not drawn this frame keeps its pixels until they have gone undrawn
            // for INUTILISE_S seconds, so a brief absence does not cost a repaint.
            if (calque.Profondeur > 0 && !calques.MondeMasque)
                Placer(calque, maintenantS);
            else if (calque.Cliches is { } cliches && maintenantS - cliches.TraceS > INUTILISE_S)
                calque.Oublier();
        }

        // By index: through the read-only interface, foreach would allocate its enumerator every frame.
        IReadOnlyList<Calque> superposes = calques.Superposes;
        for (int i = 0; i < superposes.Count; i++)
            Peindre(superposes[i]);

        toile = null;
    }

    public void Peindre(Image image, float opacite)
    {
        Element element = image.Element;
        SKRect zone = VersSkia(element.ZoneCalculee);
        // Past this point neither side of the zone is zero, which Cadrer needs to divide by its
        // height.
        if (zone.Width <= 0 || zone.Height <= 0 || image.Texture is { Vivante: false })
            return;

        Couleur couleur = image.CouleurTeintee;
        SKCanvas canvas = Toile;
        // Undoes both the fill's clip and the nine-part transform, which would otherwise carry
        // over to the next element.
        int sauve = canvas.Save();
        Remplir(image, zone);
        if (image.Texture is not { } texture)
        {
            plein.Color = Skia(couleur, opacite);
            canvas.DrawRect(zone, plein);
        }
        else
        {
            // Only the alpha goes through the paint: the filter multiplies red, green and blue and
            // is itself opaque, so the opacity is not applied twice.
            plein.Color = new SKColor(255, 255, 255, Octet(couleur.A * opacite));
            plein.ColorFilter = image.Filtre(couleur);
            SKSamplingOptions echantillons = texture.Lissee
                ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                : new SKSamplingOptions(SKFilterMode.Nearest);
            if (image.NeufParts && texture.BordPx > 0)
                PeindreNeufParts(texture, zone, echelle * element.FacteurCalcule / image.DensiteBords);
            else
                canvas.DrawImage(texture.Image, Cadrer(image.Proportions, texture, zone), echantillons, plein);

            // The paint is shared, so a filter left on it would tint the texts and plain
            // rectangles drawn next.
            plein.ColorFilter = null;
        }

        canvas.RestoreToCount(sauve);
    }

    public void Peindre(Texte texte, float opacite)
    {
        Element element = texte.Element;
        MiseEnPage page = texte.Page();
        Vector2 boite = element.TailleLocale;
        SKCanvas canvas = Toile;
        int sauve = canvas.Save();
        // From here on, coordinates are the text's own units, from the box's top left corner with
        // y going down.
        canvas.Translate(origineX + echelle * element.ZoneCalculee.Min.X, origineY - echelle * element.ZoneCalculee.Max.Y);
        canvas.Scale(echelle * element.FacteurCalcule);
        Champ? champ = texte.Champ;
        if (champ is not null)
            canvas.ClipRect(new SKRect(0, 0, boite.X, boite.Y));

        Vector2 fraction = texte.Alignement.Fraction();
        // A vertical fraction of 1 is the top. With a box 100 high and a text of 40, fractions 1,
        // 0.5 and 0 give 0, 30 and 60. A text taller than its box gives a negative value and
        // overflows.
        float haut = (boite.Y - page.Hauteur) * (1 - fraction.Y);
        for (int i = 0; i < page.Lignes.Length; i++)
        {
            Ligne ligne = page.Lignes[i];
            float x = (boite.X - ligne.Largeur) * fraction.X;
            float ligneHaut = haut + i * page.PasLigne;
            if (champ is not null)
            {
                // A field chooses where its line starts, in place of the alignment alone. Its
                // selection is drawn before the glyphs so that it lies beneath them.
                x = champ.Origine(page, ligne, boite.X, fraction.X);
                Decorer(champ, page, ligne, x, ligneHaut, Skia(texte.Couleur, opacite));
            }

            if (page.Blob(i) is { } blob)
                PeindreLigne(texte, blob, x, ligneHaut + page.Montee, opacite);
        }

        canvas.RestoreToCount(sauve);
    }

    public void Dispose()
    {
        plein.Dispose();
        trait.Dispose();
        // Recording a layer can leave its last, empty part open for the next one, so it is ended
        // here before the recorder goes.
        if (enregistrement is not null)
            enregistreur.EndRecording().Dispose();

        enregistreur.Dispose();
        reserve.Dispose();
    }

    private void Peindre(Calque calque)
    {
        echelle = calque.PixelsParUnite;
        origineX = calque.Origine.X;
        origineY = hauteurEcran - calque.Origine.Y;
        Peindre(calque.Racine, 1);
    }

    private void Peindre(Element element, float opacite)
    {
        // Opacities multiply down the tree: a group at 0.5 inside another at 0.5 paints at 0.25.
        // Each graphic is faded separately, so overlapping ones show through each other. At zero
        // the whole branch is skipped.
        if (element.Groupe is { EnService: true } groupe)
            opacite *= groupe.Opacite;

        if (opacite <= 0)
            return;

        if (element.Graphique is { EnService: true } graphique)
            graphique.Peindre(this, opacite);

        int sauve = -1;
        // Clipping starts after the element's own graphic, so it cuts only the children.
        if (element.Rogner)
        {
            sauve = Toile.Save();
            Toile.ClipRect(VersSkia(element.ZoneCalculee));
        }

        foreach (Noeud enfant in element.Noeud.Enfants)
        {
            // A child with its own layer is left to that layer. A child without an element ends
            // the walk, even if elements lie deeper.
            if (enfant.ActifDansScene && enfant.Composant<Calque>() is null && enfant.Composant<Element>() is { } sous)
                Peindre(sous, opacite);
        }

        if (sauve >= 0)
            Toile.RestoreToCount(sauve);
    }

    /// <summary>
    /// Draws shadow, outline, then fill, each over the last. The stroke is centred on the glyph's
    /// edge, so it is twice the wanted thickness and the fill covers its inner half.
    /// </summary>
    private void PeindreLigne(Texte texte, SKTextBlob blob, float x, float ligneDeBase, float opacite)
    {
        SKCanvas canvas = Toile;
        if (texte.Ombre is { } ombre)
        {
            plein.Color = Skia(ombre, opacite);
            canvas.DrawText(blob, x + texte.DecalageOmbre.X, ligneDeBase - texte.DecalageOmbre.Y, plein);
        }

        if (texte.Contour is { } contour)
        {
            trait.Color = Skia(contour, opacite);
            trait.StrokeWidth = 2 * texte.EpaisseurContour;
            canvas.DrawText(blob, x, ligneDeBase, trait);
        }

        plein.Color = Skia(texte.CouleurTeintee, opacite);
        canvas.DrawText(blob, x, ligneDeBase, plein);
    }

    /// <summary>Draws the selection and the caret of a field whose line starts at x.</summary>
    private void Decorer(Champ champ, MiseEnPage page, Ligne ligne, float x, float haut, SKColor couleur)
    {
        if (!champ.Focalise)
            return;

        float hauteur = page.Mesure.HauteurLigne * page.Taille;
        if (champ.Ancre != champ.Curseur)
        {
            // Abscisse clamps to the line: a selection from 3 to 12 covers all of a line from 5 to
            // 10, and has no width on a line it misses.
            float a = page.Abscisse(ligne, Math.Min(champ.Ancre, champ.Curseur));
            float b = page.Abscisse(ligne, Math.Max(champ.Ancre, champ.Curseur));
            plein.Color = SELECTION;
            Toile.DrawRect(new SKRect(x + a, haut, x + b, haut + hauteur), plein);
        }

        if (champ.CurseurVisible)
        {
            float c = x + page.Abscisse(ligne, champ.CurseurAffiche);
            // Six hundredths of the font size, but at least 2 units: a size of 50 gives 3, a size
            // of 20 gives 2.
            float epaisseur = Math.Max(2, page.Taille * 0.06f);
            plein.Color = couleur;
            Toile.DrawRect(new SKRect(c - epaisseur / 2, haut, c + epaisseur / 2, haut + hauteur), plein);
        }
    }

    /// <summary>Cuts the canvas to what a partial fill shows.</summary>
    private void Remplir(Image image, SKRect zone)
    {
        float part = Math.Clamp(image.Part, 0, 1);
        switch (image.Remplissage)
        {
            case Remplissage.Horizontal:
                Toile.ClipRect(zone with { Right = zone.Left + zone.Width * part });
                break;
            case Remplissage.Radial when part < 1:
                Toile.ClipPath(image.Secteur(zone, part), SKClipOperation.Intersect, true);
                break;
        }
    }

    /// <summary>
    /// Draws in texels under a scale, so the borders keep their size while the target is divided by
    /// that same scale. Uses the colour and filter the caller put on the paint, and leaves the
    /// canvas for the caller to restore.
    /// </summary>
    private void PeindreNeufParts(Texture texture, SKRect zone, float pixelsParTexel)
    {
        SKCanvas canvas = Toile;
        // Held to half the smaller side so that opposite borders cannot cross: a 10 by 6 texture
        // with a border of 4 uses 3.
        int bord = Math.Min(texture.BordPx, Math.Min(texture.Largeur, texture.Hauteur) / 2);
        canvas.Translate(zone.Left, zone.Top);
        canvas.Scale(pixelsParTexel);
        var centre = new SKRectI(bord, bord, texture.Largeur - bord, texture.Hauteur - bord);
        var cible = new SKRect(0, 0, zone.Width / pixelsParTexel, zone.Height / pixelsParTexel);
        canvas.DrawImageNinePatch(texture.Image, centre, cible, texture.Lissee ? SKFilterMode.Linear : SKFilterMode.Nearest, plein);
    }

    private static SKRect Cadrer(Proportions proportions, Texture texture, SKRect zone)
    {
        if (proportions == Proportions.Etirer)
            return zone;

        float rapport = (float)texture.Largeur / texture.Hauteur;
        bool plusLarge = zone.Width / zone.Height > rapport;
        // For a 200 by 100 texture in a 100 by 100 zone, Garder gives 100 by 50, inside the zone;
        // the other mode gives 200 by 100, which covers it and spills over the sides.
        float largeur = plusLarge == (proportions == Proportions.Garder) ? zone.Height * rapport : zone.Width;
        float hauteur = largeur / rapport;
        return SKRect.Create(zone.MidX - largeur / 2, zone.MidY - hauteur / 2, largeur, hauteur);
    }

    /// <summary>
    /// The vertical ends swap, since Skia's top is the layer's highest y: with an origin of 600 and
    /// a scale of 2, y from 10 to 60 becomes 480 to 580.
    /// </summary>
    private SKRect VersSkia(Rectangle zone) => new(
        origineX + echelle * zone.Min.X,
        origineY - echelle * zone.Max.Y,
        origineX + echelle * zone.Max.X,
        origineY - echelle * zone.Min.Y);

    /// <summary>Sorts the layers in the scene from far to near, by insertion since their order hardly changes.</summary>
    private static void Trier(List<Calque> calques)
    {
        for (int i = 1; i < calques.Count; i++)
        {
            Calque calque = calques[i];
            int j = i;
            // The strict comparison leaves layers of equal depth in their present order, so they
            // do not swap from frame to frame.
            for (; j > 0 && calques[j - 1].Profondeur < calque.Profondeur; j--)
                calques[j] = calques[j - 1];

            calques[j] = calque;
        }
    }

    private static SKColor Skia(Couleur couleur, float opacite) =>
        new(Octet(couleur.R), Octet(couleur.V), Octet(couleur.B), Octet(couleur.A * opacite));

    /// <summary>
    /// Clamped first, as a product of colours may pass 1 and the cast to a byte would not saturate.
    /// </summary>
    private static byte Octet(float composante) => (byte)MathF.Round(Math.Clamp(composante, 0, 1) * 255);
}
