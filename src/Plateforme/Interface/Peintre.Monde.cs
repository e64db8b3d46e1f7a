using SkiaSharp;

namespace Fenk.Plateforme;

/// <summary>
/// The layers placed in the scene: each is painted once into pictures of its own, made into pixels at a step of
/// screen scale, and a frame only draws those pixels at the layer's place, scale and opacity.
/// </summary>
internal sealed partial class Peintre
{
    /// <summary>
    /// The pixels are made at a power of this just above the screen scale and drawn a little smaller, never larger:
    /// eight steps an octave shrink them by 8 % at most, which a linear filter keeps as sharp as text painted at that
    /// scale. A cubic filter was no sharper to the eye, and cost software OpenGL twice as much to draw fifty labels.
    /// </summary>
    private const float PAS_ECHELLE = 1.090507733f;

    /// <summary>How far past either end of its step the scale may go before the pixels are made again, so that a
    /// label standing on a step's edge is not made again every other frame.</summary>
    private const float TOLERANCE_PAS = 1.02f;

    /// <summary>Larger pixels than this, as for a label pressed against the camera, are not kept but painted each frame.</summary>
    private const int COTE_MAX_PX = 2048;

    /// <summary>What a layer in service has kept goes once it has not been drawn for this long.</summary>
    private const float INUTILISE_S = 20;

    /// <summary>A little room around the drawing's bounds, in pixels, for the edge's antialiasing and the filter.</summary>
    private const int MARGE_PX = 1;

    private static readonly SKRect Illimite = new(-1e6f, -1e6f, 1e6f, 1e6f);

    private static readonly SKSamplingOptions Reechantillonnage = new(SKFilterMode.Linear);

    private readonly SKPictureRecorder enregistreur = new();
    private readonly ReserveSurfaces reserve = new();

    // While painting a layer's parts: the groups and the clips that the element being painted lies in.
    private readonly List<Groupe> groupesOuverts = [];
    private readonly List<SKRect> decoupesOuvertes = [];
    private Cliches? enCours;

    // Each picture ended costs a managed wrapper, so a part that holds nothing yet is not ended: it goes on as the
    // next part, and the last one of a layer stays open for the next layer to paint.
    private SKCanvas? enregistrement;
    private bool partVide;

    /// <summary>Draws a layer in the scene from what it kept, which is painted or made into pixels first if it must be.</summary>
    private void Placer(Calque calque, float maintenantS)
    {
        Cliches cliches = calque.Cliches ??= new Cliches(reserve);
        if (cliches.Perimes)
            Enregistrer(calque, cliches);

        float echelleEcran = calque.PixelsParUnite;
        if (!DansLePas(cliches.Pas, echelleEcran) && !Developper(cliches, Pas(echelleEcran)))
        {
            // Too large to keep: painted directly, as it is.
            cliches.Pas = 0;
            Peindre(calque);
            return;
        }

        cliches.TraceS = maintenantS;
        Tracer(calque, cliches);
    }

    private void Tracer(Calque calque, Cliches cliches)
    {
        SKCanvas canvas = Toile;
        float rapport = calque.PixelsParUnite / cliches.Pas;
        float x0 = calque.Origine.X, y0 = hauteurEcran - calque.Origine.Y;
        List<Cliche> parts = cliches.Parts;
        for (int i = 0; i < cliches.Nombre; i++)
        {
            Cliche part = parts[i];
            float opacite = part.Opacite;
            if (opacite <= 0 || !part.Developpe || part.Surface is not { } surface)
                continue;

            // Not rounded to whole pixels: a label glides with its player, as a text drawn at fractions of a pixel does.
            // The surface is drawn whole, without a wrapper for its pixels, and cut a pixel past the part, where it is
            // clear anyway, so as not to fill the rest.
            float gauche = x0 + rapport * part.Coin.X, haut = y0 + rapport * part.Coin.Y;
            var zone = SKRect.Create(gauche, haut, rapport * part.Taille.Width, rapport * part.Taille.Height);
            zone.Inflate(1, 1);
            plein.Color = new SKColor(255, 255, 255, Octet(opacite));
            int sauve = canvas.Save();
            canvas.ClipRect(zone);
            canvas.Translate(gauche, haut);
            canvas.Scale(rapport);
            canvas.DrawSurface(surface, 0, 0, Reechantillonnage, plein);
            canvas.RestoreToCount(sauve);
        }
    }

    /// <summary>Paints the layer's elements, in layer units about its pivot, into a picture for each run of them in the same groups.</summary>
    private void Enregistrer(Calque calque, Cliches cliches)
    {
        SKCanvas ecran = Toile;
        cliches.Vider();
        (enCours, origineX, origineY, echelle) = (cliches, 0, 0, 1);
        groupesOuverts.Clear();
        decoupesOuvertes.Clear();
        Ouvrir();
        Enregistrer(calque.Racine);
        if (!partVide)
            Fermer();

        cliches.Rogner();
        (toile, enCours, cliches.Perimes) = (ecran, null, false);
        calque.Peintures++;
    }

    private void Enregistrer(Element element)
    {
        Groupe? groupe = element.Groupe is { EnService: true } enService ? enService : null;
        if (groupe is not null)
        {
            Couper();
            groupesOuverts.Add(groupe);
        }

        if (element.Graphique is { EnService: true } graphique)
        {
            graphique.Peindre(this, 1);
            partVide = false;
        }

        if (element.Rogner)
        {
            SKRect decoupe = VersSkia(element.ZoneCalculee);
            decoupesOuvertes.Add(decoupe);
            Toile.Save();
            Toile.ClipRect(decoupe);
        }

        foreach (Noeud enfant in element.Noeud.Enfants)
        {
            if (enfant.ActifDansScene && enfant.Composant<Calque>() is null && enfant.Composant<Element>() is { } sous)
                Enregistrer(sous);
        }

        if (element.Rogner)
        {
            Toile.Restore();
            decoupesOuvertes.RemoveAt(decoupesOuvertes.Count - 1);
        }

        if (groupe is not null)
        {
            Couper();
            groupesOuverts.RemoveAt(groupesOuverts.Count - 1);
        }
    }

    /// <summary>Ends the part where the groups change, unless it holds nothing yet and can be the next one.</summary>
    private void Couper()
    {
        if (partVide)
            return;

        Fermer();
        Ouvrir();
    }

    /// <summary>Starts a part, under the clips that the elements being painted are in.</summary>
    private void Ouvrir()
    {
        toile = enregistrement ??= enregistreur.BeginRecording(Illimite, true);
        partVide = true;
        foreach (SKRect decoupe in decoupesOuvertes)
        {
            toile.Save();
            toile.ClipRect(decoupe);
        }
    }

    /// <summary>Ends a part, and keeps it if it paints anything. The bounds tree trims its bounds to what it paints.</summary>
    private void Fermer()
    {
        SKPicture dessin = enregistreur.EndRecording();
        (toile, enregistrement) = (null, null);
        if (dessin.CullRect.Width > 0 && dessin.CullRect.Height > 0 && enCours is { } cliches)
            cliches.Suivante().Reprendre(dessin, groupesOuverts);
        else
            dessin.Dispose();
    }

    /// <summary>Makes every part into pixels at that scale, on the GPU when the canvas is one's. False when too large.</summary>
    private bool Developper(Cliches cliches, float pas)
    {
        GRRecordingContext? gpu = Toile.Context;
        List<Cliche> parts = cliches.Parts;
        for (int i = 0; i < cliches.Nombre; i++)
        {
            if (!parts[i].Developper(gpu, pas, MARGE_PX, COTE_MAX_PX))
                return false;
        }

        cliches.Pas = pas;
        return true;
    }

    /// <summary>Whether pixels made at that step can be drawn at this screen scale.</summary>
    private static bool DansLePas(float pas, float echelleEcran) =>
        pas > 0 && echelleEcran <= pas * TOLERANCE_PAS && echelleEcran * PAS_ECHELLE * TOLERANCE_PAS >= pas;

    /// <summary>The step at or just above that screen scale.</summary>
    private static float Pas(float echelleEcran) =>
        MathF.Pow(PAS_ECHELLE, MathF.Ceiling(MathF.Log(MathF.Max(echelleEcran, 1e-6f), PAS_ECHELLE) - 1e-4f));
}
