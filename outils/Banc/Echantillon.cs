namespace Fenk.Banc;

/// <summary>One frame as the bench saw it: its whole time, the game's update within it, its draw calls and allocations.</summary>
internal readonly record struct Echantillon(double ImageMs, double ActualisationMs, int Appels, long Octets, bool AvecMessage);
