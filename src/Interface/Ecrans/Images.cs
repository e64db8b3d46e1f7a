using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>The packaged pictures of the screens, of which any may be missing.</summary>
internal static class Images
{
    /// <summary>The picture at that path, or null when it is not shipped or cannot be read.</summary>
    public static Texture? Charger(string chemin)
    {
        try
        {
            return Hote.Paquet.Image(chemin);
        }
        catch (InvalidDataException faute)
        {
            Hote.Journal.Avertir(faute.Message);
            return null;
        }
    }
}
