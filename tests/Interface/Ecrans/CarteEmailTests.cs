/*
 * Checks the card that links an e-mail address to an account, together with the model behind it.
 * The model, AssociationClient, holds the step reached; the card shows the view for that step and
 * raises an event when the player asks for something. A test plays both other sides: it clicks and
 * types through Ecran, and hands server messages to Recevoir, which updates the model before
 * refreshing the card. Time is a field moved by hand.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

public sealed class CarteEmailTests : IDisposable
{
    private const string COURRIEL = "camille@exemple.fr";

    private readonly Ecran ecran = new();
    private readonly AssociationClient association;
    private readonly CarteEmail carte;
    private readonly List<string> evenements = [];
    /// <summary>
    /// The model and the card both read this field through their own function, so changing it moves
    /// the two clocks together.
    /// </summary>
    private long maintenantMs = 1_000_000;

    public CarteEmailTests()
    {
        association = new AssociationClient(() => maintenantMs);
        carte = new CarteEmail(ecran.Calque(), association, () => maintenantMs);
        carte.SurDemander += email => evenements.Add($"demander {email}");
        carte.SurValider += (email, code) => evenements.Add($"valider {email} {code}");
        carte.SurConfirmer += () => evenements.Add("confirmer");
        carte.SurAnnuler += () => evenements.Add("annuler");
    }

    public void Dispose() => ecran.Dispose();

    [Fact]
    public void Une_adresse_tapee_demande_un_code_puis_le_code_tape_est_valide_pour_cette_adresse()
    {
        Ouvrir(null);
        Assert.True(Ecran.Visible(carte.Racine) && Ecran.Visible(carte.Vue(EtapeEmail.Adresse)));
        Assert.False(Ecran.Visible(carte.Vue(EtapeEmail.Code)));

        ecran.Saisir(Ecran.Champ(carte.Racine.Noeud, "Adresse"), "  " + COURRIEL + " ");
        // The spaces typed around the address are gone from the event raised.
        ecran.Cliquer(carte.Vue(EtapeEmail.Adresse).Noeud, "Recevoir");
        Recevoir(new CodeEnvoye(COURRIEL));
        Assert.Equal("Code envoyé à camille@exemple.fr", Ecran.Texte(carte.Racine.Noeud, "Info").Contenu);

        // Pressed with the field still empty, the button sends an empty code all the same, which
        // gives the second event, ending in a space.
        ecran.Cliquer(carte.Vue(EtapeEmail.Code).Noeud, "Valider");
        ecran.Saisir(Ecran.Champ(carte.Racine.Noeud, "Code"), "123456");
        ecran.Cliquer(carte.Vue(EtapeEmail.Code).Noeud, "Valider");

        Assert.Equal([$"demander {COURRIEL}", $"valider {COURRIEL} ", $"valider {COURRIEL} 123456"], evenements);
    }

    [Fact]
    public void Le_code_se_renvoie_a_la_meme_adresse_une_fois_l_attente_passee()
    {
        Ouvrir(null);
        // No address was typed here, so the one sent again below comes from the server's message.
        Recevoir(new CodeEnvoye(COURRIEL));
        Bouton renvoyer = Ecran.Bouton(carte.Racine.Noeud, "Renvoyer");

        // One millisecond short of the delay the button is still off, and a click on it sends
        // nothing; at the exact delay it works.
        maintenantMs += AssociationClient.DELAI_RENVOI_MS - 1;
        // Moving the clock does not touch the button by itself: this call compares the time and
        // switches it.
        carte.ActualiserRenvoi();
        Assert.False(renvoyer.Interactif);
        ecran.Cliquer(renvoyer);

        maintenantMs++;
        carte.ActualiserRenvoi();
        Assert.True(renvoyer.Interactif);
        ecran.Cliquer(renvoyer);
        Assert.Equal([$"demander {COURRIEL}"], evenements);

        // Too many requests: the wait is the server's, and the notice says how long it is.
        Recevoir(new RefusEmail(AssociationClient.TROP_DE_DEMANDES, 0, 30));
        Assert.Equal("Trop de demandes. Réessaie dans 30 s.", carte.Message.Contenu);
        // The server's 30 s replace the usual delay, with the same edge: off at 29,999 ms, on at
        // 30,000.
        maintenantMs += 29_999;
        carte.ActualiserRenvoi();
        Assert.False(renvoyer.Interactif);
        maintenantMs++;
        carte.ActualiserRenvoi();
        Assert.True(renvoyer.Interactif);
    }

    /// <summary>
    /// Tries left are shown for a wrong code. An unknown refusal gets the general message, and its
    /// 12 s wait is not mentioned.
    /// </summary>
    [Theory]
    [InlineData("CODE_FAUX", 2, 0, "Ce n’est pas le bon code. Essais restants\u00A0: 2.")]
    [InlineData("CODE_EXPIRE", 0, 0, "Ce code a expiré. Demandes-en un nouveau.")]
    [InlineData("INCONNU", 0, 12, "Ça n’a pas marché. Réessaie dans un instant.")]
    public void Un_refus_se_lit_dans_la_langue_du_joueur(string code, int restants, int attenteS, string attendu)
    {
        Ouvrir(null);
        Recevoir(new CodeEnvoye(COURRIEL));
        Recevoir(new RefusEmail(code, restants, attenteS));

        Assert.Equal(attendu, carte.Message.Contenu);
        // The card is not refreshed after this, so the message must follow the language by itself.
        Textes.Changer(Langue.En);
        Assert.NotEqual(attendu, carte.Message.Contenu);
        Assert.DoesNotContain("[", carte.Message.Contenu);
    }

    [Fact]
    public void Revenir_au_code_apres_un_refus_vide_le_code_et_garde_l_adresse()
    {
        Ouvrir(null);
        Champ adresse = Ecran.Champ(carte.Racine.Noeud, "Adresse");
        ecran.Saisir(adresse, COURRIEL);
        Recevoir(new CodeEnvoye(COURRIEL));
        Champ code = Ecran.Champ(carte.Racine.Noeud, "Code");
        ecran.Saisir(code, "111111");

        // This refusal sends the card back to the address step, where the player can ask for
        // another code.
        Recevoir(new RefusEmail("AUCUN_COMPTE", 0, 0));
        Assert.True(Ecran.Visible(carte.Vue(EtapeEmail.Adresse)));
        Recevoir(new CodeEnvoye(COURRIEL));

        // The old code belongs to the refused attempt and is cleared, while the address stays so
        // that it need not be typed again.
        Assert.Equal(("", COURRIEL), (code.Valeur, adresse.Valeur));
    }

    [Fact]
    public void Confirmer_deux_fois_ne_demande_la_bascule_qu_une_fois_et_annuler_le_dit()
    {
        Ouvrir(null);
        Recevoir(new CodeEnvoye(COURRIEL));
        // The first list holds the characters lost and the second those found again; an empty one
        // reads "aucun".
        Recevoir(new Bascule(["Aldric", "Mélisande"], []));
        Assert.Equal("Personnages perdus\u00A0: Aldric, Mélisande", Ecran.Texte(carte.Racine.Noeud, "Perdus").Contenu);
        Assert.Equal("Personnages retrouvés\u00A0: aucun", Ecran.Texte(carte.Racine.Noeud, "Retrouves").Contenu);

        Bouton confirmer = Ecran.Bouton(carte.Racine.Noeud, "Confirmer");
        ecran.Cliquer(confirmer);
        // The first click switched the button off, so this one raises no second order. Annuler
        // still works after it.
        ecran.Cliquer(confirmer);
        Assert.False(confirmer.Interactif);
        ecran.Cliquer(carte.Vue(EtapeEmail.Confirmation).Noeud, "Annuler");

        Assert.Equal(["confirmer", "annuler"], evenements);
    }

    [Fact]
    public void Le_compte_associe_montre_son_adresse_et_peut_en_prendre_une_autre_puis_la_croix_ferme()
    {
        Ouvrir(COURRIEL);
        Assert.Equal(COURRIEL, Ecran.Texte(carte.Racine.Noeud, "AdresseCompte").Contenu);

        // Taking another address is a matter between card and model: the step changes and no event
        // is raised.
        ecran.Cliquer(carte.Vue(EtapeEmail.Associe).Noeud, "AutreCompte");
        Assert.Equal(EtapeEmail.Adresse, association.Etape);
        Assert.True(Ecran.Visible(carte.Vue(EtapeEmail.Adresse)));
        Assert.Equal("", Ecran.Texte(carte.Racine.Noeud, "AdresseCompte").Contenu);

        // The cross closes the model as well as hiding the card, and the server is not told
        // through any event.
        ecran.Cliquer(carte.Racine.Noeud, "Croix");
        Assert.Equal(EtapeEmail.Ferme, association.Etape);
        Assert.False(Ecran.Visible(carte.Racine));
        Assert.Empty(evenements);
    }

    [Fact]
    public void Le_modele_ferme_cache_la_carte_quoi_qu_il_garde()
    {
        Ouvrir(null);
        Recevoir(new CodeEnvoye(COURRIEL));
        association.Fermer();
        // Stands for an answer that arrives after closing. The card must go by the closed state
        // and not by the proposal the model has just received.
        association.Proposer(new Bascule(["Aldric"], []));
        carte.Rafraichir();

        Assert.False(Ecran.Visible(carte.Racine));
    }

    /// <summary>
    /// With null the model starts at the address step, and with an address at the view of the
    /// linked account.
    /// </summary>
    private void Ouvrir(string? email)
    {
        association.Ouvrir(email);
        carte.Rafraichir();
        ecran.Hote.Image();
    }

    /// <summary>A message of the server, as the game hands it to the model and then to the card.</summary>
    private void Recevoir(MessageServeur message)
    {
        // The model must change first, since Rafraichir shows the step it has reached. Another
        // kind of message would leave the model alone and still refresh the card.
        switch (message)
        {
            case CodeEnvoye code:
                association.CodeEnvoye(code);
                break;
            case RefusEmail refus:
                association.Refus(refus);
                break;
            case Bascule bascule:
                association.Proposer(bascule);
                break;
        }

        carte.Rafraichir();
        ecran.Hote.Image();
    }
}
