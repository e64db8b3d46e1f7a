namespace Fenk.Plateforme;

public enum Gravite { Info, Avertissement, Erreur }

/// <summary>The log. It goes wherever the host sends it.</summary>
public sealed class Journal(Action<Gravite, string> ecrire)
{
    private const int FAUTES_RETENUES = 256;

    private readonly Dictionary<(Type, string?), int> occurrences = [];

    public void Info(string message) => ecrire(Gravite.Info, message);

    public void Avertir(string message) => ecrire(Gravite.Avertissement, message);

    public void Erreur(string message) => ecrire(Gravite.Erreur, message);

    /// <summary>Logs an exception with its stack. One that keeps coming back is logged the 10th time, the 100th...</summary>
    public void Exception(Exception faute)
    {
        if (occurrences.Count >= FAUTES_RETENUES)
            occurrences.Clear();

        var origine = (faute.GetType(), faute.StackTrace);
        int fois = occurrences[origine] = occurrences.GetValueOrDefault(origine) + 1;
        if (fois == 1)
            Erreur(faute.ToString());
        else if (double.IsInteger(Math.Log10(fois)))
            Erreur($"Répétée {fois} fois : {faute.GetType().Name}: {faute.Message}");
    }
}
