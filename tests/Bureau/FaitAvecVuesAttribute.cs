using Fenk.Essais;

namespace Fenk.Bureau.Tests;

/// <summary>A window test that runs only when a folder for its pictures is given.</summary>
public sealed class FaitAvecVuesAttribute : FactAttribute
{
    public FaitAvecVuesAttribute()
    {
        Skip = FaitAvecEcranAttribute.SansEcran();
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(VuesMondeTests.VARIABLE)))
            Skip ??= $"Pas de dossier pour les vues : {VuesMondeTests.VARIABLE} n'est pas défini.";
    }
}
