using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Fenk.Noyau;

/// <summary>Compares the installed application with the one on the download site.</summary>
public static class VersionAppli
{
    private const int CODE_INCONNU = -1;

    /// <summary>The last number of a three-part version such as 1.4.27, or -1.</summary>
    public static int CodeDepuis(string? version) =>
        version?.Split('.') is [_, _, var dernier] && int.TryParse(dernier, CultureInfo.InvariantCulture, out var code)
            ? code
            : CODE_INCONNU;

    /// <summary>Reads the site's version file, or gives null when it cannot be read.</summary>
    public static VersionPubliee? Publiee(string? json)
    {
        try
        {
            var fichier = LectureJson.Objet(json ?? "");
            var version = fichier.Exiger("version").EnTexte();
            return version.Length == 0 ? null : new VersionPubliee(version, fichier.Exiger("code").EnEntier());
        }
        catch (FormatException)
        {
            return null;
        }
    }

    public static bool MiseAJourDisponible(int codeInstalle, [NotNullWhen(true)] VersionPubliee? publiee) =>
        codeInstalle >= 0 && publiee is not null && codeInstalle < publiee.Code;
}
