using System.Numerics;
using System.Text.Json;

namespace Fenk.Plateforme;

/// <summary>Reads a material file: { "melange": "Opaque" or "Transparent", "eclaire": boolean, "halo": boolean }.</summary>
internal static class LecteurMateriau
{
    private const int COTE_HALO_PX = 32;

    /// <summary>The share of a halo's radius over which it fades out.</summary>
    private const float FONDU_HALO = 0.35f;

    public static Materiau Lire(string fichier)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(fichier));
        JsonElement json = document.RootElement;
        return new Materiau
        {
            Nom = Path.GetFileNameWithoutExtension(fichier),
            Melange = Enum.Parse<Melange>(json.GetProperty("melange").ToString()),
            Eclaire = json.GetProperty("eclaire").GetBoolean(),
            Texture = json.TryGetProperty("halo", out JsonElement halo) && halo.GetBoolean() ? Halo() : null,
        };
    }

    /// <summary>A white dot with a soft edge.</summary>
    private static Texture Halo()
    {
        var pixels = new Pixel[COTE_HALO_PX * COTE_HALO_PX];
        for (int i = 0; i < pixels.Length; i++)
        {
            Vector2 point = new Vector2(i % COTE_HALO_PX + 0.5f, i / COTE_HALO_PX + 0.5f) * 2 / COTE_HALO_PX - Vector2.One;
            pixels[i] = (Couleur.Blanc with { A = (1 - point.Length()) / FONDU_HALO }).EnPixel();
        }

        return new Texture(nameof(Halo), COTE_HALO_PX, COTE_HALO_PX, pixels);
    }
}
