using System.Numerics;
using Fenk.Essais;
using Fenk.Noyau;
using Fenk.Plateforme;
using SkiaSharp;

namespace Fenk.Interface.Tests;

/// <summary>Paints the play screen's widgets with realistic content, in French and in Greek, for people to look at.</summary>
public sealed class ApercusTests : IDisposable
{
    private static readonly SKColor Herbe = new(96, 150, 84);
    private static readonly string Dossier = Path.Combine(Path.GetTempPath(), "fenk-apercus");

    private readonly HoteEssai hote = new();

    public ApercusTests() => Directory.CreateDirectory(Dossier);

    public void Dispose() => hote.Dispose();

    [Theory]
    [InlineData(Langue.Fr)]
    [InlineData(Langue.El)]
    public void L_ecran_de_jeu(Langue langue)
    {
        Donnees.ChargerTextes(langue);
        var jeu = new Noeud("Jeu");
        var actions = new BoutonsAction(jeu);
        var phrases = new BoutonsPhrases(jeu);
        var barre = new BarreProgression(jeu);
        var messages = new MessagesCourts(jeu);
        var icones = new IconesVersLeSac(jeu, actions.Sac.Noeud);

        actions.Actualiser(true, true);
        actions.MontrerUsure(true);
        actions.AfficherUsure(64);
        actions.AfficherPlace(7, 12);
        actions.MontrerCarnet(true);
        actions.AfficherBourse(1_234_567);
        phrases.Parole.Cliquer();
        barre.Demarrer(0, 1000);
        barre.Actualiser(620);
        messages.Afficher(Textes.T("refus.SAC_PLEIN"));
        icones.Lancer(IconesObjets.Pour("MINERAI_FER") ?? Fabrique.Disque, new Vector2(270, 500), 0);
        icones.Actualiser(0.3f);
        hote.Image();

        Photographier($"jeu-{Langues.Code(langue)}.png");
    }

    private void Photographier(string nom) => hote.Photographier(Path.Combine(Dossier, nom), Herbe);
}
