namespace Fenk.Plateforme;

/// <summary>Files in the user's application data that only their owner can read, never left half written.</summary>
public static class FichierPrive
{
    private const UnixFileMode MODE_FICHIER = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode MODE_DOSSIER = MODE_FICHIER | UnixFileMode.UserExecute;

    public static string Chemin(string dossier, string nom) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        dossier,
        nom);

    /// <summary>Replaces the file in one step: whatever happens, it holds either the old content or the new.</summary>
    public static void Remplacer(string chemin, ReadOnlySpan<byte> contenu)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        string dossier = Path.GetDirectoryName(Path.GetFullPath(chemin)) ?? ".";
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(dossier);
        }
        else
        {
            Directory.CreateDirectory(dossier, MODE_DOSSIER);
            options.UnixCreateMode = MODE_FICHIER;
        }

        // Always the same name, so that interrupted saves do not pile up.
        string provisoire = chemin + ".tmp";
        using (var flux = new FileStream(provisoire, options))
        {
            // The creation mode counts only for a new file: one left by another program keeps its own until told.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(flux.SafeFileHandle, MODE_FICHIER);

            flux.Write(contenu);
            flux.Flush(flushToDisk: true);
        }

        File.Move(provisoire, chemin, overwrite: true);
    }
}
