namespace Fenk.Noyau;

/// <summary>The account requests that opening a session sends over the current connection.</summary>
public interface IDemandesCompte
{
    void Reprendre(string jeton);

    void Invite(string langue);

    void Jouer(string id);
}
