/*
 * Turns each player action into one protocol message for Envoyer, which also notes the sending
 * time, so a request postpones the next ping. Nothing here waits for a reply: answers arrive later
 * as events. Only Jouer and Quitter also change the state of veille.
 */
using Fenk.Noyau.Protocole;

namespace Fenk.Reseau;

// A request made while the connection is not open is dropped without a trace.
public sealed partial class ClientJeu
{
    public void Invite(string langue) => Envoyer(new Invite(langue));

    public void Reprendre(string jeton) => Envoyer(new Reprendre(jeton));

    public void ChangerLangue(string langue) => Envoyer(new ChangerLangue(langue));

    public void CreerPersonnage() => Envoyer(new CreerPersonnage());

    /// <summary>
    /// The trim runs before the connection is tested, so a null pseudo throws even when nothing
    /// would be sent.
    /// </summary>
    public void RenommerPersonnage(string id, string pseudo) => Envoyer(new RenommerPersonnage(id, pseudo.Trim()));

    public void Renommer(string pseudo) => Envoyer(new Renommer(pseudo.Trim()));

    /// <summary>
    /// Starts the wait for a welcome, which InformerLaVeille later settles from the server's
    /// answer.
    /// </summary>
    public void Jouer(string id)
    {
        Envoyer(new Jouer(id));
        veille.AttendreAccueil();
    }

    /// <summary>
    /// Leaves the game but not the connection: the watch is disarmed at once, without an answer,
    /// and the socket stays open for further requests.
    /// </summary>
    public void Quitter()
    {
        Envoyer(new Quitter());
        veille.Desarmer();
    }

    /// <summary>
    /// A null address is sent as empty text instead of throwing.
    /// </summary>
    public void DemanderCode(string? email) => Envoyer(new DemanderCode(email?.Trim() ?? ""));

    /// <summary>The address goes back exactly as the server gave it.</summary>
    public void ValiderCode(string? email, string? code) => Envoyer(new ValiderCode(email, code?.Trim() ?? ""));

    public void ConfirmerBascule() => Envoyer(new ConfirmerBascule());

    public void AnnulerBascule() => Envoyer(new AnnulerBascule());

    /// <summary>
    /// The caller builds the message itself; it goes out unchanged.
    /// </summary>
    public void EnvoyerIntention(Intention intention) => Envoyer(intention);

    /// <summary>
    /// Unlike names, the phrase is not trimmed.
    /// </summary>
    public void Dire(string phrase) => Envoyer(new Dire(phrase));

    public void Miner(int tx, int ty) => Envoyer(new Miner(tx, ty));

    public void Cultiver(int tx, int ty) => Envoyer(new Cultiver(tx, ty));

    public void DemanderPioche() => Envoyer(new DemanderPioche());

    public void Jeter(int emplacement) => Envoyer(new Jeter(emplacement));

    public void Trier() => Envoyer(new Trier());

    public void Vendre(string objet, int lots) => Envoyer(new Vendre(objet, lots));

    public void VendreTout(string objet) => Envoyer(new VendreTout(objet));

    public void Acheter(string objet, int quantite) => Envoyer(new Acheter(objet, quantite));

    public void Reparer(int emplacement) => Envoyer(new Reparer(emplacement));

    public void ReparerTout() => Envoyer(new ReparerTout());

    public void Racheter() => Envoyer(new Racheter());
}
