using System.Globalization;
using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>Makes every layer, panel, text, button and field of the interface, in the game's one palette.</summary>
public static partial class Fabrique
{
    /// <summary>Text buttons, primary buttons and the selected tab.</summary>
    public static readonly Couleur Accent = new(0.18f, 0.49f, 0.31f, 1);

    /// <summary>Full panels.</summary>
    public static readonly Couleur Fond = new(0.08f, 0.1f, 0.09f, 0.92f);

    /// <summary>Every overlay layer is laid out for this portrait screen, in reference pixels, and scaled to the width.</summary>
    public static readonly Vector2 ReferenceEcran = new(1080, 2400);

    /// <summary>Secondary buttons and unselected tabs.</summary>
    public static readonly Couleur Secondaire = new(0.35f, 0.38f, 0.36f, 1);

    private static readonly NumberFormatInfo Groupes = new()
    {
        NumberGroupSeparator = "\u00A0",
        NumberGroupSizes = [3],
    };

    /// <summary>Close buttons.</summary>
    public static readonly Couleur Fermeture = new(0.62f, 0.22f, 0.18f, 1);

    /// <summary>A whole number as the player reads it, its digits grouped by three with no-break spaces.</summary>
    public static string Nombre(long n) => n.ToString("#,0", Groupes);
}
