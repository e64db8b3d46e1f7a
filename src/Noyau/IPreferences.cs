namespace Fenk.Noyau;

/// <summary>String settings that survive a restart. A write or a delete is durable once the call returns.</summary>
public interface IPreferences
{
    /// <summary>The stored text, or null when the key is absent.</summary>
    string? Lire(string cle);

    void Ecrire(string cle, string valeur);

    void Effacer(string cle);
}
