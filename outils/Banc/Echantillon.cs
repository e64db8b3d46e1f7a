namespace Fenk.Banc;

/// <summary>
/// One frame as the bench saw it: its whole time and the game's update within it, what its 3D pass drew, what it
/// allocated on the main thread in all and while drawing, whether a message from the server came in, and the processor
/// time that all the threads of the process spent on it, the software renderer's among them.
/// </summary>
internal readonly record struct Echantillon(
    double ImageMs, double ActualisationMs, int Appels, int Triangles, long Octets, long OctetsDessin, bool AvecMessage,
    double ProcesseurMs);
