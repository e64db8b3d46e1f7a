using System.Text.RegularExpressions;
using Fenk.Noyau;

namespace Fenk.Donnees.Tests;

/// <summary>The text keys that the client asks for: those written in its sources, and those it composes as it runs.</summary>
internal static partial class ClesDuCode
{
    private static readonly string[] Objets =
        ["PIOCHE", "HACHE", "BECHE", "FAUCILLE", "MINERAI_PIERRE", "MINERAI_FER", "MINERAI_OR", "BUCHE", "LIN", "BLE"];

    /// <summary>The dotted literals of a source. One that the code goes on to complete is only the start of a key.</summary>
    public static IEnumerable<(string Cle, bool Debut)> Ecrites(string source) =>
        from litteral in Litteral().Matches(Commentaire().Replace(source, ""))
        let cle = litteral.Groups["cle"].Value
        where !ReglageOuFichier().IsMatch(cle)
        select (cle, cle.EndsWith('.') || litteral.Groups["suite"].Success);

    public static IEnumerable<string> Composees() =>
    [
        .. Langues.Toutes.Select(langue => $"langue.{Langues.Code(langue)}"),
        .. CategoriesPhrases.Toutes.SelectMany(categorie => categorie.Codes).Select(code => $"phrase.{code}"),
        .. Monnaies.DuPlusFort.Select(Monnaies.Code).SelectMany(code => Suffixer($"monnaie.{code}", ".une", ".plusieurs")),
        .. Enumerable.Range(1, PagesLivre.NOMBRE).SelectMany(page => Suffixer($"livre.page{page}", ".titre", ".texte")),
        .. Objets.SelectMany(objet => Suffixer($"objet.{objet}", "", ".pluriel")),
        .. Objets.Where(SacClient.EstOutil).Select(outil => $"sac.{outil.ToLowerInvariant()}.usure"),
        .. CodesNommesPar(nameof(MachineEtats)).Select(code => $"erreur.{code}"),
        .. CodesNommesPar(nameof(AssociationClient)).Select(code => $"email.refus.{code}"),
    ];

    private static IEnumerable<string> Suffixer(string debut, params string[] fins) => fins.Select(fin => debut + fin);

    /// <summary>The server's refusal codes that a class tells apart. They are patterns there, so no list can be read.</summary>
    private static IEnumerable<string> CodesNommesPar(string classe)
    {
        var source = File.ReadAllText(Depot.Sources.Single(chemin => Path.GetFileName(chemin) == $"{classe}.cs"));
        var codes = CodeDeRefus().Matches(source);
        Assert.NotEmpty(codes);
        return codes.Select(code => code.Groups["code"].Value);
    }

    [GeneratedRegex("""
        "(?<cle>[a-z]+\.(?:\w+\.?)*)(?:(?<suite>\{|"\s*\+)|")
        """)]
    private static partial Regex Litteral();

    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex Commentaire();

    [GeneratedRegex(@"^fenk\.|\.(json|png|jpg|glb|glsl|vert|frag|ttf|txt|tmp|log|dll|so|dylib)$")]
    private static partial Regex ReglageOuFichier();

    [GeneratedRegex("\"(?<code>[A-Z]+(?:_[A-Z]+)*)\"")]
    private static partial Regex CodeDeRefus();
}
