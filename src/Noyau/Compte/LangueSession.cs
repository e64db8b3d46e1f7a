namespace Fenk.Noyau;

/// <summary>Settles the language as a session opens: a choice just made on this device wins over the account's.</summary>
public static class LangueSession
{
    public static Decision Decider(Langue? choisieAvant, Langue? duCompte) =>
        new(choisieAvant ?? duCompte, Envoyer: choisieAvant is not null && choisieAvant != duCompte);

    /// <summary>The language to show, if any, and whether the server must be told of it.</summary>
    public readonly record struct Decision(Langue? Afficher, bool Envoyer);
}
