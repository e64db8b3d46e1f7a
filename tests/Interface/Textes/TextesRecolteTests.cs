/*
 * Checks the wording that TextesRecolte chooses for gains, interruptions, wear, refusals and
 * speakers. xUnit builds a new instance for each case, so the constructor reloads the same small
 * French table every time. The keys present in that table, and those left out, decide which
 * fallback a case reaches. The table is shared through the static Textes, and a test that needs
 * another loads it over this one.
 */
using Fenk.Noyau;
using Fenk.Noyau.Protocole;

namespace Fenk.Interface.Tests;

public sealed class TextesRecolteTests
{
    public TextesRecolteTests()
    {
        // The gaps count as much as the entries: HACHE has no plural and BUCHE nothing at all.
        // Adding a key here can change what a case below expects.
        Textes.Charger("""
            {
              "objet.BLE": {"fr": "blé"},
              "objet.BLE.pluriel": {"fr": "épis de blé"},
              "objet.HACHE": {"fr": "hache"},
              "recolte.gain": {"fr": "+{0} {1}"},
              "recolte.echec": {"fr": "Rien"},
              "recolte.interrompu": {"fr": "Coupé"},
              "recolte.interrompu.recolter": {"fr": "Récolte coupée"},
              "recolte.interrompu.becher": {"fr": "Bêchage coupé"},
              "recolte.interrompu.nettoyer": {"fr": "Désherbage coupé"},
              "recolte.usure": {"fr": "−{0} %"},
              "refus.LOIN": {"fr": "Trop loin"},
              "refus.LOIN.vendeur": {"fr": "Approche du vendeur"},
              "refus.LOIN.esprit": {"fr": "Approche de l'esprit"},
              "refus.LOIN.forgeron": {"fr": "Approche du forgeron"},
              "erreur.PANNE": {"fr": "En panne"},
              "refus.AUTRE": {"fr": "Raté"}
            }
            """);
        Textes.Changer(Langue.Fr);
    }

    /// <summary>
    /// Two takes the plural and -3 the singular; five HACHE, lacking a plural key, fall back to
    /// "hache".
    /// </summary>
    [Theory]
    [InlineData("BLE", 1, "blé")]
    [InlineData("BLE", 2, "épis de blé")]
    [InlineData("BLE", -3, "blé")]
    [InlineData("HACHE", 5, "hache")]
    [InlineData("BUCHE", 1, "buche")]
    [InlineData("BUCHE", 7, "buche")]
    public void Un_nom_prend_le_pluriel_des_deux_et_rabat_un_code_inconnu_en_minuscules(string type, int quantite, string nom) =>
        Assert.Equal(nom, TextesRecolte.Nom(type, quantite));

    [Fact]
    public void Un_gain_nomme_l_objet_au_singulier_et_un_echec_ne_nomme_rien()
    {
        Assert.Equal("+3 blé", TextesRecolte.Gain(new MinageCoup("BLE", 3)));
        Assert.Equal("+4 blé", TextesRecolte.Fin(new MinageFin(true, 4, "BLE", 80)));
        // With a null type {1} becomes empty, and the pattern's space stays at the end.
        Assert.Equal("+1 ", TextesRecolte.Fin(new MinageFin(true, 1, null, 80)));
        Assert.Equal("Rien", TextesRecolte.Fin(new MinageFin(false, 4, "BLE", 80)));
    }

    /// <summary>
    /// Cueillir borrows the words of Recolter, while Miner and Planter, without a key in the table,
    /// get the general text.
    /// </summary>
    [Theory]
    [InlineData(Geste.Cueillir, "Récolte coupée")]
    [InlineData(Geste.Recolter, "Récolte coupée")]
    [InlineData(Geste.Becher, "Bêchage coupé")]
    [InlineData(Geste.Nettoyer, "Désherbage coupé")]
    [InlineData(Geste.Miner, "Coupé")]
    [InlineData(Geste.Planter, "Coupé")]
    public void Une_interruption_dit_quel_travail_s_arrete(Geste geste, string texte) =>
        Assert.Equal(texte, TextesRecolte.Interrompu(geste));

    /// <summary>
    /// A first value of -1 counts as unknown and gives null, as does wear that stays or rises.
    /// Otherwise the difference is shown: 40 then 37 gives 3, after a true minus sign, not a
    /// hyphen.
    /// </summary>
    [Theory]
    [InlineData(-1, 40, null)]
    [InlineData(40, 40, null)]
    [InlineData(40, 41, null)]
    [InlineData(40, 37, "−3 %")]
    [InlineData(0, -1, "−1 %")]
    public void Seule_une_usure_connue_qui_baisse_s_affiche(int avant, int apres, string? texte) =>
        Assert.Equal(texte, TextesRecolte.Baisse(avant, apres));

    /// <summary>
    /// LOIN gives the blacksmith the general text even though refus.LOIN.forgeron is in the table.
    /// PANNE is found under erreur, and a code that is unknown or in the wrong case ends at
    /// refus.AUTRE.
    /// </summary>
    [Theory]
    [InlineData("LOIN", "pnj.vendeur", "Approche du vendeur")]
    [InlineData("LOIN", "pnj.esprit", "Approche de l'esprit")]
    [InlineData("LOIN", "pnj.forgeron", "Trop loin")]
    [InlineData("LOIN", "pnj.", "Trop loin")]
    [InlineData("PANNE", "pnj.vendeur", "En panne")]
    [InlineData("INCONNU", "pnj.esprit", "Raté")]
    [InlineData("loin", "pnj.vendeur", "Raté")]
    public void Un_refus_prend_la_cle_la_plus_precise_que_la_table_connait(string code, string pnj, string texte) =>
        Assert.Equal(texte, TextesRecolte.Refus(code, pnj));

    [Fact]
    public void Un_refus_sans_aucun_texte_montre_la_cle_generale()
    {
        // Empties the table the constructor loaded, so that even the last fallback is missing.
        Textes.Charger("{}");
        Assert.Equal("[refus.AUTRE]", TextesRecolte.Refus("LOIN", "pnj.vendeur"));
    }

    [Theory]
    [InlineData("pnj.esprit", "pnj.esprit")]
    [InlineData("pnj.vendeur", "pnj.vendeur")]
    [InlineData("pnj.forgeron", "pnj.forgeron")]
    [InlineData("pnj.jardinier", "pnj.forgeron")]
    [InlineData("PNJ.VENDEUR", "pnj.forgeron")]
    [InlineData(null, "pnj.forgeron")]
    public void Un_personnage_inconnu_parle_comme_le_forgeron(string? nom, string cle) =>
        Assert.Equal(cle, TextesRecolte.ClePnj(nom));
}
