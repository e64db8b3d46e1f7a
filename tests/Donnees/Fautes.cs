namespace Fenk.Donnees.Tests;

/// <summary>Fails with every fault on a line of its own, where a collection assertion would cut the list short.</summary>
internal static class Fautes
{
    public static void Aucune(IEnumerable<string> fautes)
    {
        var rapport = string.Join('\n', fautes);
        Assert.True(rapport.Length == 0, rapport);
    }
}
