using Fenk.Noyau;

namespace Fenk.Interface;

/// <summary>The game's language for the device's own, English when the game does not speak it.</summary>
public static class LangueSysteme
{
    /// <param name="code">A two-letter code such as "fr" or "fr-BE", or null when the device does not say.</param>
    public static Langue Depuis(string? code)
    {
        string langue = code is null ? "" : code.Split('-', '_')[0].ToLowerInvariant();
        return langue switch
        {
            "nl" => Langue.Nl,
            "fr" => Langue.Fr,
            "de" => Langue.De,
            "el" => Langue.El,
            "it" => Langue.It,
            "es" => Langue.Es,
            _ => Langue.En,
        };
    }
}
