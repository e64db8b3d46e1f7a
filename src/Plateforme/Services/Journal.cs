using System.Diagnostics;
using System.Text;

namespace Fenk.Plateforme;

public enum Gravite { Info, Avertissement, Erreur }

/// <summary>The log. It goes wherever the host sends it.</summary>
public sealed class Journal(Action<Gravite, string> ecrire)
{
    private const int FAUTES_RETENUES = 256;

    private readonly Dictionary<string, int> occurrences = [];

    public void Info(string message) => ecrire(Gravite.Info, message);

    public void Avertir(string message) => ecrire(Gravite.Avertissement, message);

    public void Erreur(string message) => ecrire(Gravite.Erreur, message);

    /// <summary>Logs an exception with its stack. One that keeps coming back is logged the 10th time, the 100th...</summary>
    public void Exception(Exception faute)
    {
        if (occurrences.Count >= FAUTES_RETENUES)
            occurrences.Clear();

        string origine = Origine(faute);
        int fois = occurrences[origine] = occurrences.GetValueOrDefault(origine) + 1;
        if (fois == 1)
            Erreur(faute.ToString());
        else if (double.IsInteger(Math.Log10(fois)))
            Erreur($"Répétée {fois} fois : {faute.GetType().Name}: {faute.Message}");
    }

    /// <summary>
    /// Where a fault comes from: its kind, the method that threw and the methods outside the platform that led there.
    /// The platform's own frames, through which every call into the game passes, are left out: once they have run a
    /// while the JIT inlines them, and the same fault would then seem to come from elsewhere.
    /// </summary>
    private static string Origine(Exception faute)
    {
        var origine = new StringBuilder(faute.GetType().FullName).Append('@').Append(Nom(faute.TargetSite));
        foreach (StackFrame cadre in new StackTrace(faute, fNeedFileInfo: false).GetFrames())
        {
            if (cadre.GetMethod() is { } methode && methode.Module.Assembly != typeof(Journal).Assembly)
                origine.Append('<').Append(Nom(methode));
        }

        return origine.ToString();
    }

    private static string Nom(System.Reflection.MethodBase? methode) => $"{methode?.DeclaringType?.FullName}.{methode?.Name}";
}
