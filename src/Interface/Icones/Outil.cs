namespace Fenk.Interface;

/// <summary>The tools that have an icon, and the bare hand. The names are also those of the pre-rendered images.</summary>
public enum Outil { Pioche, Hache, Beche, Faucille, Main }
