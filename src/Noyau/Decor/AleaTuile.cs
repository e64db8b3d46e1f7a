namespace Fenk.Noyau;

/// <summary>Noise that depends only on a tile and a salt, so that every client draws the same world.</summary>
public static class AleaTuile
{
    /// <summary>A value in [0, 1). The salt names the choice being made.</summary>
    public static double Valeur(int tx, int ty, int sel)
    {
        var h = ((uint)tx * 0x8DA6B343) ^ ((uint)ty * 0xD8163841) ^ ((uint)sel * 0xCB1AB31F);

        // MurmurHash3's finaliser, of which the top 24 bits are kept.
        h = (h ^ (h >> 16)) * 0x85EBCA6B;
        h = (h ^ (h >> 13)) * 0xC2B2AE35;
        h ^= h >> 16;
        return (h >> 8) / (double)(1 << 24);
    }

    public static double Entre(int tx, int ty, int sel, double min, double max) => min + (max - min) * Valeur(tx, ty, sel);
}
