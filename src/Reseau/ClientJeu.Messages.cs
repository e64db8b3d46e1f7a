/*
 * Decodes each text from the socket and raises it as the event of its type. Connecter subscribes
 * Traiter to the socket; Traiter notes the reception, decodes, informs veille and only then calls
 * the subscribers. A text that cannot be decoded is logged and skipped, and the connection carries
 * on.
 */
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Reseau;

// Messages are raised inside Pomper, in order of arrival. What a handler throws is not caught here.
public sealed partial class ClientJeu
{
    /// <summary>
    /// Messages are not kept: one that arrives while its event has no subscriber is lost.
    /// </summary>
    public event Action<Session>? SurSession;
    public event Action<Personnages>? SurPersonnages;
    public event Action<Renommage>? SurRenommage;
    public event Action<Erreur>? SurErreur;
    public event Action<CodeEnvoye>? SurCodeEnvoye;
    public event Action<RefusEmail>? SurRefusEmail;
    public event Action<Bascule>? SurBascule;
    public event Action<Bienvenue>? SurBienvenue;
    public event Action<Carte>? SurCarte;
    public event Action<Etat>? SurEtat;
    public event Action<Ressources>? SurRessources;
    public event Action<Parcelles>? SurParcelles;
    public event Action<Pnj>? SurPnj;
    public event Action<Dit>? SurDit;
    public event Action<Esprit>? SurEsprit;
    public event Action<Sac>? SurSac;
    public event Action<Bourse>? SurBourse;
    public event Action<Livre>? SurLivre;
    public event Action<Grille>? SurGrille;
    public event Action<DerniereVente>? SurDerniereVente;

    /// <summary>Any of the four phases of working a tile.</summary>
    public event Action<MessageServeur>? SurMinage;

    /// <summary>
    /// The time is the one last given to Pomper or Reprendre, not a fresh reading, so messages
    /// delivered in the same frame share it.
    /// </summary>
    private void Traiter(string texte)
    {
        // Even a frame that cannot be read shows that the server is alive.
        veille.Recu(maintenantMs);
        if (Decoder(texte) is not { } message)
            return;

        // This must precede the handlers. One that throws would otherwise keep the watch from
        // being informed, and one that calls Jouer would start a new wait to which this older
        // message would then be applied.
        InformerLaVeille(message);
        Annoncer(message);
    }

    /// <summary>
    /// Null tells Traiter to skip the message. Only a FormatException is handled this way; any
    /// other exception goes on to the caller.
    /// </summary>
    private static MessageServeur? Decoder(string texte)
    {
        try
        {
            return CodecProtocole.Decoder(texte);
        }
        catch (FormatException faute)
        {
            Hote.Journal.Avertir($"Message du serveur ignoré : {faute.Message}");
            return null;
        }
    }

    /// <summary>
    /// Settles the wait begun by Jouer: Bienvenue reports a welcome, Erreur a refusal, and
    /// Renommage disarms the watch. An Erreur counts as a refusal whichever request caused it.
    /// </summary>
    private void InformerLaVeille(MessageServeur message)
    {
        switch (message)
        {
            case Bienvenue: veille.Accueil(); break;
            case Erreur: veille.Refus(); break;
            case Renommage: veille.Desarmer(); break;
        }
    }

    /// <summary>
    /// At most one event is raised per message. A type without a case is dropped silently, so a new
    /// server message needs both an event and a case here.
    /// </summary>
    private void Annoncer(MessageServeur message)
    {
        switch (message)
        {
            case Session m: SurSession?.Invoke(m); break;
            case Personnages m: SurPersonnages?.Invoke(m); break;
            case Renommage m: SurRenommage?.Invoke(m); break;
            case Erreur m: SurErreur?.Invoke(m); break;
            case CodeEnvoye m: SurCodeEnvoye?.Invoke(m); break;
            case RefusEmail m: SurRefusEmail?.Invoke(m); break;
            case Bascule m: SurBascule?.Invoke(m); break;
            case Bienvenue m: SurBienvenue?.Invoke(m); break;
            case Carte m: SurCarte?.Invoke(m); break;
            case Etat m: SurEtat?.Invoke(m); break;
            case Ressources m: SurRessources?.Invoke(m); break;
            case Parcelles m: SurParcelles?.Invoke(m); break;
            case Pnj m: SurPnj?.Invoke(m); break;
            case Dit m: SurDit?.Invoke(m); break;
            case Esprit m: SurEsprit?.Invoke(m); break;
            case Sac m: SurSac?.Invoke(m); break;
            case Bourse m: SurBourse?.Invoke(m); break;
            case Livre m: SurLivre?.Invoke(m); break;
            case Grille m: SurGrille?.Invoke(m); break;
            case DerniereVente m: SurDerniereVente?.Invoke(m); break;
            // The phases share one event typed as the base class, so a subscriber has to test the
            // type again to tell them apart.
            case MinageDebut or MinageCoup or MinageInterrompu or MinageFin: SurMinage?.Invoke(message); break;
        }
    }
}
