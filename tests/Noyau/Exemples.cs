/*
 * Builds the maps, bags, purses, accounts and plots that the model's tests start from. The client
 * objects are filled through Appliquer with protocol messages, so they go through the same call as
 * in the tests that apply messages directly. EnFrancais differs from the rest: it changes the
 * static Textes, so its effect outlasts the call.
 */
using Fenk.Noyau.Protocole;

namespace Fenk.Noyau.Tests;

/// <summary>Small maps, bags and text tables for the model's tests.</summary>
internal static class Exemples
{
    /// <summary>
    /// Draws a map in rows separated by '/': '.' grass, '#' border, '~' water, 'o' ore, 'A' tree, 'l' flax, '=' path,
    /// 's' sand, 'P' signpost on a path, '>' exit to "home".
    /// </summary>
    public static CarteJeu Plan(string dessin, Vecteur? depart = null)
    {
        // The first row sets the width for the whole map. Rows must have equal lengths, or the
        // tiles after an odd one shift: in "../.o" the ore has index 3 and lands on (1, 1).
        var lignes = dessin.Split('/');
        var largeur = lignes[0].Length;
        var cases = string.Concat(lignes).Select((signe, i) => (Signe: signe, Tx: i % largeur, Ty: i / largeur)).ToArray();
        // Same order as the signs in "oAl", whose index selects the type.
        TypeRessource[] types = [TypeRessource.MineraiFer, TypeRessource.Arbre, TypeRessource.Lin];
        // A sign without its own ground counts as grass, including borders, water, resources and
        // exits.
        Sol[] sols = [.. cases.Select(c => c.Signe switch { '=' or 'P' => Sol.Chemin, 's' => Sol.Sable, _ => Sol.Herbe })];
        // Borders and water both block, but only water gets a bank type. The default start is far
        // off the map, so it affects no tile unless a test passes one.
        return new CarteJeu(
            largeur, lignes.Length, [.. cases.Select(c => c.Signe is '#' or '~')],
            [.. cases.Where(c => "oAl".Contains(c.Signe)).Select(c => new Ressource(types["oAl".IndexOf(c.Signe)], c.Tx, c.Ty))],
            depart ?? new Vecteur(-1000, -1000),
            herbe: [.. sols.Select(sol => sol == Sol.Herbe)],
            chemins: [.. cases.Where(c => c.Signe == '>').Select(c => new Chemin(c.Tx, c.Ty, 1, 1, "home"))],
            sols: sols,
            bords: [.. cases.Select(c => c.Signe == '~' ? NatureBord.Eau : NatureBord.Aucune)],
            panneaux: [.. cases.Where(c => c.Signe == 'P').Select(c => new Panneau(c.Tx, c.Ty, "panneau.place"))]);
    }

    public static SacClient UnSac(int emplacements, params ObjetSac[] objets)
    {
        var sac = new SacClient();
        sac.Appliquer(new Sac(emplacements, objets));
        return sac;
    }

    public static BourseClient UneBourse(long cuivre)
    {
        var bourse = new BourseClient();
        bourse.Appliquer(new Bourse(cuivre));
        return bourse;
    }

    /// <summary>
    /// Each id also serves as the name, and the account has room for 3 characters.
    /// </summary>
    public static PersonnagesClient UnCompte(string? email, params string[] ids)
    {
        var compte = new PersonnagesClient();
        compte.Appliquer(new Personnages(3, [.. ids.Select(id => new FichePersonnage(id, id, 5000, false))], email));
        return compte;
    }

    /// <summary>Plots received at time 0, that grow for 100 s and stay ripe for 30 s.</summary>
    public static ParcellesClient UnPotager(params ParcelleEtat[] liste)
    {
        var parcelles = new ParcellesClient();
        parcelles.Appliquer(new Parcelles(true, liste, new DureesParcelles(100_000, 30_000, 20_000)), 0);
        return parcelles;
    }

    public static EntiteEtat Joueur(string id, double x) => new(id, id, x, -x, Direction.BAS, 0, null);

    /// <summary>Loads French texts, each written "key=text", and switches to French.</summary>
    public static void EnFrancais(params string[] textes)
    {
        // A text can't contain '=', because only the part up to the next one is kept. It enters
        // the JSON unescaped, so quotes and backslashes would break it. Nothing after '=' gives an
        // empty text, not a missing one.
        var entrees = textes.Select(texte => texte.Split('=')).Select(e => $$"""
            "{{e[0]}}": {"fr": "{{e[1]}}"}
            """);
        Textes.Charger($"{{{string.Join(',', entrees)}}}");
        Textes.Changer(Langue.Fr);
    }

    public sealed class Reglages : Dictionary<string, string>, IPreferences
    {
        /// <summary>
        /// An absent key gives null instead of the exception the indexer would throw.
        /// </summary>
        public string? Lire(string cle) => TryGetValue(cle, out var valeur) ? valeur : null;

        public void Ecrire(string cle, string valeur) => this[cle] = valeur;

        public void Effacer(string cle) => Remove(cle);
    }
}
