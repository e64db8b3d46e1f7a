using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>The model's string settings, kept in the platform's store and saved at every change.</summary>
public sealed class PreferencesHote : IPreferences
{
    public string? Lire(string cle) => Hote.Reglages.Lire(cle);

    public void Ecrire(string cle, string valeur)
    {
        Hote.Reglages.Ecrire(cle, valeur);
        Hote.Reglages.Sauver();
    }

    public void Effacer(string cle)
    {
        Hote.Reglages.Effacer(cle);
        Hote.Reglages.Sauver();
    }
}
