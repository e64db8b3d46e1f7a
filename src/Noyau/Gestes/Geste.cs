namespace Fenk.Noyau;

/// <summary>What the action button does at a tile. Felling a tree is Miner too.</summary>
public enum Geste { Miner, Cueillir, Becher, Planter, Nettoyer, Recolter, Commercer, Parler }
