namespace Fenk.Noyau;

/// <summary>The client speaks one version of the protocol and no other.</summary>
public static class ControleVersion
{
    public static bool EstCompatible(int versionServeur) => versionServeur == Constantes.VERSION_PROTOCOLE;
}
