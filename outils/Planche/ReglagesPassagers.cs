using Fenk.Plateforme;

namespace Fenk.Planche;

/// <summary>Settings that live as long as the run: the sheet reads none and keeps none.</summary>
internal sealed class ReglagesPassagers : Reglages
{
    public override void Sauver()
    {
    }
}
