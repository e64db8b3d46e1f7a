using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

/// <summary>Finds the widgets of a panel by name, failing with the name when one is missing.</summary>
internal static class Parcours
{
    public static Noeud Sous(this Noeud noeud, string nom) =>
        noeud.Enfant(nom) ?? throw new InvalidOperationException($"{noeud} n'a pas d'enfant « {nom} »");

    public static T Porte<T>(this Noeud noeud) where T : Composant =>
        noeud.Composant<T>() ?? throw new InvalidOperationException($"{noeud} ne porte pas de {typeof(T).Name}");

    public static Rectangle Zone(this Noeud noeud) => noeud.Porte<Element>().ZoneEcran;
}
