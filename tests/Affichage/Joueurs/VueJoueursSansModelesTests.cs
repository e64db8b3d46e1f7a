using System.Numerics;

namespace Fenk.Affichage.Tests;

public sealed class VueJoueursSansModelesTests : IDisposable
{
    private readonly ModelesEssai modeles = new("Joueur", "Hache");

    public void Dispose() => modeles.Dispose();

    [Fact]
    public void Un_modele_manquant_fait_echouer_la_creation_sans_rien_enregistrer()
    {
        var vue = new VueJoueurs { OutilEn = static (_, _, _) => "Hache" };

        Assert.Throws<InvalidOperationException>(() => vue.Mettre("a", Vector3.Zero, "A", null));
        Assert.Null(vue.Corps("a"));
        Assert.Throws<InvalidOperationException>(() => vue.Mettre("a", Vector3.Zero, "A", null));
        Assert.Null(vue.Corps("a"));

        // The body is there, but a tool that cannot be made is not kept and is tried again at the next frame.
        string id = VueJoueurs.IdPnj("pnj.esprit");
        vue.PlacerPnj("Esprit", 1, 1, "Esprit", "pnj.esprit");
        Assert.Throws<InvalidOperationException>(() => vue.Mettre(id, Vector3.Zero, "E", [1, 2]));
        Assert.Throws<InvalidOperationException>(() => vue.Mettre(id, Vector3.Zero, "E", [1, 2]));
        Assert.Null(vue.Corps(id)?.Enfant("Hache"));
    }
}
