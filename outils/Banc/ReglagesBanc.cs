using Fenk.Plateforme;

namespace Fenk.Banc;

/// <summary>Settings that last as long as the run, so that the bench finds no earlier player's choices.</summary>
internal sealed class ReglagesBanc : Reglages
{
    public override void Sauver()
    {
    }
}
