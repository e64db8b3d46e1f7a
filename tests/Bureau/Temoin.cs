/*
 * Turns input into text that a test can compare. Each call of Actualiser reads the host's keyboard
 * and pointer and adds one entry to Images; Suivante joins the entries gathered since its last
 * call and empties the list.
 */
using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Bureau.Tests;

/// <summary>Notes what the game sees of the keys and the pointer in each frame.</summary>
internal sealed class Temoin : Comportement
{
    public List<string> Images { get; } = [];

    public static Temoin Poser() => new Noeud("Témoin").Ajouter(new Temoin());

    public string Suivante()
    {
        string vue = string.Join(" | ", Images);
        Images.Clear();
        return vue;
    }

    protected override void Actualiser()
    {
        Clavier clavier = Hote.Clavier;
        Pointeur pointeur = Hote.Pointeur;
        List<string> vu = [];
        foreach (Touche touche in (ReadOnlySpan<Touche>)[Touche.A, Touche.Q])
        {
            if (clavier.Pressee(touche))
                vu.Add($"{touche} pressée");
            if (clavier.Tenue(touche))
                vu.Add($"{touche} tenue");
        }

        if (pointeur.Presse)
            vu.Add($"appui en {Arrondi(pointeur.Position)}");
        if (pointeur.Relache)
            vu.Add($"relâche en {Arrondi(pointeur.Position)}");

        // Added even when nothing was seen, so quiet frames still count: an empty frame, then A
        // held, reads " | A tenue".
        Images.Add(string.Join(", ", vu));
    }

    private static Vector2 Arrondi(Vector2 point) => Vector2.Round(point);
}
