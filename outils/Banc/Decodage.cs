using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Fenk.Noyau;
using Fenk.Noyau.Protocole;
using Fenk.ServeurLocal;

namespace Fenk.Banc;

/// <summary>
/// The game's decoder against the class library's serializer reading the same world state of 50 players into the same
/// records, in alternating rounds so that both see the same machine.
/// </summary>
internal static class Decodage
{
    private const int JOUEURS = 50;
    private const int TOURS = 15;
    private const int PAR_TOUR = 400;

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
    };

    public static Figure Mesurer()
    {
        string texte = EcritureServeur.Ecrire(EtatDeFoule());
        Verifier(texte);

        var jeu = new double[TOURS];
        var reference = new double[TOURS];
        for (int tour = -2; tour < TOURS; tour++)
        {
            // The first rounds only warm both paths up.
            double a = Chronometrer(() => CodecProtocole.Decoder(texte));
            double b = Chronometrer(() => JsonSerializer.Deserialize<Etat>(texte, Options));
            if (tour >= 0)
                (jeu[tour], reference[tour]) = (a, b);
        }

        return new Figure("décodage d'un état de 50 joueurs, contre JsonSerializer", Statistiques.Mediane(jeu) / Statistiques.Mediane(reference),
            1.5, " x", 2);
    }

    /// <summary>Fifty players spread over the map, walking every way, one in three at work.</summary>
    public static Etat EtatDeFoule()
    {
        var entites = new EntiteEtat[JOUEURS];
        for (int i = 0; i < JOUEURS; i++)
        {
            int[]? bloc = i % 3 == 0 ? [10 + i % 20, 12 + i / 20] : null;
            entites[i] = new EntiteEtat($"p{i:x8}", $"Joueur{i}", 100.25 + i * 7.5, 300.75 - i * 3.25, (Direction)(i % 4), 1000 + i, bloc);
        }

        return new Etat(123456, entites);
    }

    private static double Chronometrer(Func<MessageServeur?> lire)
    {
        long debut = Stopwatch.GetTimestamp();
        for (int i = 0; i < PAR_TOUR; i++)
            _ = lire();

        return Stopwatch.GetElapsedTime(debut).TotalMicroseconds / PAR_TOUR;
    }

    /// <summary>Both readers must give the same state, or the comparison would mean nothing.</summary>
    private static void Verifier(string texte)
    {
        var jeu = (Etat)CodecProtocole.Decoder(texte);
        var reference = JsonSerializer.Deserialize<Etat>(texte, Options)
            ?? throw new InvalidOperationException("JsonSerializer n'a rien lu");
        bool pareils = jeu.Tick == reference.Tick && jeu.E.Count == reference.E.Count;
        for (int i = 0; pareils && i < jeu.E.Count; i++)
        {
            EntiteEtat a = jeu.E[i], b = reference.E[i];
            pareils = a with { M = null } == b with { M = null } && (a.M ?? []).SequenceEqual(b.M ?? []);
        }

        if (!pareils)
            throw new InvalidOperationException("Les deux lecteurs ne lisent pas le même état");
    }
}
