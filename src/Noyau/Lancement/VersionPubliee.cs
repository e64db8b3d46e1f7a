namespace Fenk.Noyau;

/// <summary>The application on the download site: the text shown to the player, and the code that is compared.</summary>
public sealed record VersionPubliee(string Version, int Code);
