/*
 * Walks a slash-separated path of node names down from a root, and throws a message naming the
 * missing child or component, so a failed lookup stops the test there.
 */
using Fenk.Plateforme;

namespace Fenk.Interface.Tests;

/// <summary>Finds what a widget built by the names of its nodes, as "Layer/Element/Child".</summary>
internal static class Chemins
{
    public static Noeud Noeud(this Noeud racine, string chemin)
    {
        Noeud noeud = racine;
        // The assignment waits for the lookup to succeed, so in the message noeud is still the
        // parent that lacks the child.
        foreach (string nom in chemin.Split('/'))
            noeud = noeud.Enfant(nom) ?? throw new InvalidOperationException($"{noeud.Nom} n'a pas d'enfant {nom}");

        return noeud;
    }

    public static Element Element(this Noeud racine, string chemin) =>
        racine.Noeud(chemin).Composant<Element>() ?? throw new InvalidOperationException($"{chemin} n'a pas d'élément");

    public static T Composant<T>(this Noeud racine, string chemin) where T : Composant =>
        racine.Noeud(chemin).Composant<T>() ?? throw new InvalidOperationException($"{chemin} n'a pas de {typeof(T).Name}");
}
