/*
 * Rebuilds each model of Modeles.Tous and compares its bytes with the .glb file under the source
 * root, which is read from the assembly's metadata.
 */
using System.Reflection;

namespace Fenk.Atelier.Tests;

public sealed class ModelesTests
{
    private static readonly string Racine = typeof(ModelesTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribut => attribut.Key == "Racine").Value ?? throw new InvalidOperationException("Racine inconnue");

    public static TheoryData<string> Noms => [.. Modeles.Tous.Select(modele => modele.Nom)];

    [Theory]
    [MemberData(nameof(Noms))]
    public void Le_modele_livre_est_celui_que_l_atelier_ecrit(string nom)
    {
        Func<Piece> faire = Modeles.Tous.Single(modele => modele.Nom == nom).Faire;

        byte[] ecrit = EcrivainGlb.Ecrire(faire());

        // Two builds must agree first, otherwise an unstable writer would be mistaken for an
        // outdated file.
        Assert.Equal(ecrit, EcrivainGlb.Ecrire(faire()));
        Assert.True(ecrit.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Racine, "donnees", "Modeles", nom + ".glb"))),
            $"{nom}.glb ne correspond plus à sa source : relancer l'atelier");
    }
}
