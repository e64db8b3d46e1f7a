/*
 * Damages valid frames at random and requires the decoder to return or to throw a FormatException,
 * nothing else. Mutations are functions from text to text, drawn before the frame's length is
 * known, so each one reduces its random position to the text it receives. One to three of them run
 * in sequence, each on the result of the last.
 */
using System.Text.RegularExpressions;
using CsCheck;
using Fenk.Noyau.Protocole;

namespace Fenk.Noyau.Tests;

public sealed partial class TramesAbimeesTests
{
    /// <summary>
    /// 2147483648 and 9223372036854775808 are one past the largest int and long, and 1e999 is
    /// beyond a double. The bracket runs probe nesting depth.
    /// </summary>
    private static readonly Gen<string> Poison = Gen.OneOf(
        "null", "true", "{}", "[]", "[null]", "[[]]", "[{}]", "\"\"", "\"abc\"", "\"NaN\"", "\"\\u0000\"", "-0", "2.5",
        "1e999", "-1e999", "1e-999", "1e28", "2147483648", "9223372036854775808",
        new string('9', 400), $"\"{new string('9', 40)}\"",
        "\"\\ud800\"", "\"\\udc00abcdefgh\"", "[\"\\ud800\"]", "\"\ud800\"",
        new string('[', 60) + new string(']', 60), new string('[', 5000) + new string(']', 5000));

    /// <summary>
    /// Six in eight mutations swap a whole token, which mostly leaves readable JSON and so reaches
    /// the checks on fields.
    /// </summary>
    private static readonly Gen<Func<string, string>> Mutation = Gen.Frequency(
        (6, Gen.Select(Gen.Int[0, 999], Poison, RemplacerUnJeton)),
        (1, Gen.Select(Gen.Int[0, 999], Gen.Int[1, 200], Couper)),
        (1, Gen.Select(Gen.Int[0, 999], Gen.Char, Inserer)));

    [Fact]
    public void Une_trame_abimee_donne_un_message_ou_une_faute_de_format()
    {
        var trames = Gen.Select(
            Gen.OneOf(Trames.Valides.Select(trame => trame.Texte).ToArray()),
            Mutation.Array[1, 3],
            (texte, mutations) => mutations.Aggregate(texte, (abime, muter) => muter(abime)));

        trames.Sample(texte => Record.Exception(() => CodecProtocole.Decoder(texte)) is null or FormatException, iter: 20_000);
    }

    private static Func<string, string> RemplacerUnJeton(int rang, string poison) => texte =>
    {
        var jetons = Jeton().Matches(texte);
        // Earlier mutations can leave no token, and the modulo below would then divide by zero.
        if (jetons.Count == 0)
            return poison;

        var jeton = jetons[rang % jetons.Count];
        return texte.Remove(jeton.Index, jeton.Length).Insert(jeton.Index, poison);
    };

    private static Func<string, string> Couper(int position, int longueur) => texte =>
    {
        // The + 1 allows the very end as a position and keeps the divisor above zero for an empty
        // text.
        int debut = position % (texte.Length + 1);
        return texte.Remove(debut, Math.Min(longueur, texte.Length - debut));
    };

    private static Func<string, string> Inserer(int position, char caractere) =>
        texte => texte.Insert(position % (texte.Length + 1), caractere.ToString());

    /// <summary>A key, a scalar, or an array of scalars.</summary>
    [GeneratedRegex("""
        "[^"]*"|-?[\d.]+|true|false|\[[^\[\]{}]*\]
        """)]
    private static partial Regex Jeton();
}
