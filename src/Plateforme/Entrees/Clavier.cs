using System.Runtime.InteropServices;

namespace Fenk.Plateforme;

/// <summary>A physical position on the keyboard, named after the US layout. Letters run in order from 15.</summary>
public enum Touche
{
    Echap, Haut, Bas, Gauche, Droite,
    A = 15, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

public enum Edition
{
    Inserer, Composer, Gauche, Droite, Debut, Fin, EffacerAvant, EffacerApres, ToutSelectionner, Copier, Couper, Coller, Valider,
}

/// <summary>A keystroke meant for a text field, already repeated and laid out by the system.</summary>
/// <param name="Texte">What is inserted, or the whole of what is still being composed.</param>
/// <param name="Etendre">A move extends the selection.</param>
public readonly record struct Frappe(Edition Edition, string Texte = "", bool Etendre = false);

/// <summary>The keys as this frame sees them. The host feeds it between frames.</summary>
public sealed class Clavier
{
    private readonly List<Frappe> frappes = [];
    private ulong tenues;
    private ulong pressees;

    internal ReadOnlySpan<Frappe> Frappes => CollectionsMarshal.AsSpan(frappes);

    public bool Tenue(Touche touche) => (tenues & Masque(touche)) != 0;

    /// <summary>Went down since the previous frame, even if it is already up again.</summary>
    public bool Pressee(Touche touche) => (pressees & Masque(touche)) != 0;

    public void Enfoncer(Touche touche)
    {
        pressees |= Masque(touche) & ~tenues;
        tenues |= Masque(touche);
    }

    public void Relacher(Touche touche) => tenues &= ~Masque(touche);

    public void ToutRelacher() => tenues = 0;

    public void Frapper(Frappe frappe) => frappes.Add(frappe);

    internal void FinirImage()
    {
        pressees = 0;
        frappes.Clear();
    }

    private static ulong Masque(Touche touche) => 1UL << (int)touche;
}
