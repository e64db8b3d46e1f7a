namespace Fenk.Noyau;

/// <summary>The steps of tying an account to an e-mail address.</summary>
public enum EtapeEmail { Adresse, Code, Confirmation, Associe, Ferme }
