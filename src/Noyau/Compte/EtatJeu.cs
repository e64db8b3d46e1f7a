namespace Fenk.Noyau;

/// <summary>Where the player is, from launch to play. Each state has one screen.</summary>
public enum EtatJeu { Connexion, Personnages, EnJeu, MiseAJourNecessaire, ConnexionPerdue, Renommage }
