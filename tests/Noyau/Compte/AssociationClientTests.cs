/*
 * Drives the card that links an e-mail address to an account through short scripted stories. Vivre
 * turns each word of a story into one call on the card, and the tests then compare its step,
 * address and last refusal with what is expected. The card lives in a field, so successive calls
 * to Vivre within one test continue the same story.
 */
using Fenk.Noyau.Protocole;
using static Fenk.Noyau.Tests.Exemples;

namespace Fenk.Noyau.Tests;

public sealed class AssociationClientTests
{
    private const long MAINTENANT_MS = 1_000_000;

    /// <summary>
    /// The clock stands still, so a waiting time can be checked to the millisecond.
    /// </summary>
    private readonly AssociationClient carte = new(() => MAINTENANT_MS);

    /// <summary>
    /// The number after CODE_FAUX decides the step: with 2 the card stays on the code, with 0 it
    /// goes back to the address. A list completes the link only if it carries the awaited address:
    /// after code:b, liste:a leaves the step unchanged and liste:b gives Associe.
    /// </summary>
    [Theory]
    [InlineData("code:b proposer CODE_FAUX:1 liste:b", EtapeEmail.Ferme, null, null)]
    [InlineData("ouvrir liste:b annuler", EtapeEmail.Adresse, null, null)]
    [InlineData("ouvrir:a liste:b liste", EtapeEmail.Associe, "b", null)]
    [InlineData("ouvrir:a EMAIL_INVALIDE autre", EtapeEmail.Adresse, "a", null)]
    [InlineData("ouvrir code:b CODE_FAUX:2 autre", EtapeEmail.Code, "b", "CODE_FAUX")]
    [InlineData("ouvrir code:b CODE_FAUX:0", EtapeEmail.Adresse, "b", "CODE_FAUX")]
    [InlineData("ouvrir code:b CODE_EXPIRE", EtapeEmail.Adresse, "b", "CODE_EXPIRE")]
    [InlineData("ouvrir code:b AUCUN_COMPTE", EtapeEmail.Adresse, "b", "AUCUN_COMPTE")]
    [InlineData("ouvrir code:b EMAIL_INVALIDE", EtapeEmail.Adresse, "b", "EMAIL_INVALIDE")]
    [InlineData("ouvrir code:b CONFIRMATION_EXPIREE", EtapeEmail.Code, "b", null)]
    [InlineData("ouvrir code:b CODE_FAUX:2 liste:b", EtapeEmail.Associe, "b", null)]
    [InlineData("ouvrir:a autre code:b liste:a", EtapeEmail.Code, "b", null)]
    [InlineData("ouvrir:a autre code:a liste:a", EtapeEmail.Associe, "a", null)]
    [InlineData("ouvrir:a code:b CODE_FAUX:2 proposer liste:a", EtapeEmail.Confirmation, "b", null)]
    [InlineData("ouvrir:a code:b proposer liste:b", EtapeEmail.Associe, "b", null)]
    [InlineData("ouvrir:a code:b proposer COMPTE_EN_JEU", EtapeEmail.Associe, "a", "COMPTE_EN_JEU")]
    [InlineData("ouvrir code:b proposer CONFIRMATION_EXPIREE", EtapeEmail.Adresse, null, "CONFIRMATION_EXPIREE")]
    [InlineData("ouvrir:a code:b proposer CODE_EXPIRE annuler", EtapeEmail.Associe, "a", "CODE_EXPIRE")]
    [InlineData("ouvrir code:b proposer CODE_EXPIRE fermer", EtapeEmail.Ferme, "b", null)]
    public void La_carte_suit_le_joueur_et_le_serveur(string histoire, EtapeEmail etape, string? email, string? refus)
    {
        Vivre(histoire);

        Assert.Equal((etape, email, refus), (carte.Etape, carte.Email, carte.DernierRefus?.Code));
        Assert.Equal(etape == EtapeEmail.Confirmation, carte.Proposition is not null);
    }

    /// <summary>
    /// The wait is 60 s after a code, or the number of seconds in the refusal. 2_000_000_000 s
    /// makes 2_000_000_000_000 ms, which overflows an int. A null wait means that no moment allows
    /// a new code.
    /// </summary>
    [Theory]
    [InlineData("ouvrir code:a", 60_000L)]
    [InlineData("ouvrir code:a TROP_DE_DEMANDES:30", 30_000L)]
    [InlineData("ouvrir TROP_DE_DEMANDES:2000000000", 2_000_000_000_000)]
    [InlineData("ouvrir code:a ouvrir", null)]
    [InlineData("code:a", null)]
    public void Un_nouveau_code_attend_son_heure(string histoire, long? attenteMs)
    {
        Vivre(histoire);

        // The addition binds tighter than ??, so a null wait makes the whole sum null and selects
        // long.MaxValue.
        var heureMs = MAINTENANT_MS + attenteMs ?? long.MaxValue;
        Assert.Equal((false, attenteMs is not null), (carte.RenvoiPossible(heureMs - 1), carte.RenvoiPossible(heureMs)));
    }

    [Fact]
    public void La_confirmation_ne_repart_qu_apres_un_refus()
    {
        Vivre("ouvrir");
        Assert.False(carte.Confirmer());
        Vivre("proposer");
        // The first call uses up the right to confirm, so the second returns false until a refusal
        // arrives.
        Assert.Equal((true, false), (carte.Confirmer(), carte.Confirmer()));
        Vivre("AUTRE");
        Assert.True(carte.Confirmer());
    }

    /// <summary>Plays events written "name:argument". A name in capitals is a refusal.</summary>
    private void Vivre(string histoire)
    {
        foreach (var mots in histoire.Split(' ').Select(evenement => evenement.Split(':')))
        {
            var argument = mots.ElementAtOrDefault(1);
            // An argument that is missing or not a number counts as 3, which leaves a plain
            // CODE_FAUX above zero.
            var nombre = int.TryParse(argument, out var lu) ? lu : 3;
            // Matching is case-sensitive: "autre" changes account while "AUTRE" is a refusal. A
            // misspelt event also ends up as a refusal instead of failing.
            Action evenement = mots[0] switch
            {
                "ouvrir" => () => carte.Ouvrir(argument),
                "code" => () => carte.CodeEnvoye(new CodeEnvoye(mots[1])),
                "liste" => () => carte.Personnages(UnCompte(argument)),
                "proposer" => () => carte.Proposer(new Bascule([], [])),
                "annuler" => carte.AnnulerProposition,
                "autre" => carte.AutreCompte,
                "fermer" => carte.Fermer,
                var code => () => carte.Refus(new RefusEmail(code, nombre, nombre)),
            };
            evenement();
        }
    }
}
