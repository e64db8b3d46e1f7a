namespace Fenk.Noyau;

/// <summary>Arithmetic on the server's prices that stops at the limits rather than wrapping round to the other sign.</summary>
internal static class Montants
{
    public static long Produit(long prix, long nombre) => long.CreateSaturating((Int128)prix * nombre);

    public static long Somme(long a, long b) => long.CreateSaturating((Int128)a + b);
}
