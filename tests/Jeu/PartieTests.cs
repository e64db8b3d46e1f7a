using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Jeu.Tests;

public sealed class PartieTests
{
    [Fact]
    public void Le_forgeron_donne_une_pioche_qui_mine_un_rocher_a_la_touche_d_action()
    {
        using var banc = new Banc();
        banc.JusquEnJeu();
        Assert.Equal(0, banc.Quantite(CodesObjet.PIOCHE));

        banc.Aupres("pnj.forgeron");
        banc.Cliquer("Pioche");
        banc.AttendreQue(() => banc.Quantite(CodesObjet.PIOCHE) == 1);

        Ressource rocher = banc.Ressource(TypeRessource.MineraiPierre);
        banc.Aupres(rocher.Tx, rocher.Ty);
        banc.Appuyer(Touche.Z);
        banc.AttendreQue(() => banc.Quantite("MINERAI_PIERRE") > 0);
    }
}
