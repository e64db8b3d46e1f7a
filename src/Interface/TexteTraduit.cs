using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>Keeps a text showing the translation of a key with its arguments, through every change of language.</summary>
public sealed class TexteTraduit : Composant
{
    private Texte? texte;
    private object?[] valeurs = [];
    private bool abonne;

    /// <summary>The bound key; null shows an empty text.</summary>
    public string? Cle { get; private set; }

    /// <summary>Binds the text; binding it again replaces the key and arguments, and keeps the one subscription.</summary>
    public void Lier(Texte cible, string? nouvelleCle, object?[] nouvellesValeurs)
    {
        if (!abonne)
        {
            Textes.SurChangement += Actualiser;
            abonne = true;
        }

        (texte, Cle, valeurs) = (cible, nouvelleCle, nouvellesValeurs);
        Actualiser();
    }

    /// <summary>Empties the text, which stays bound for a later key.</summary>
    public void Effacer(Texte cible) => Lier(cible, null, []);

    protected override void Liberer() => Desabonner();

    private void Actualiser()
    {
        if (!Vivant || texte is not { Vivant: true } cible)
        {
            Desabonner();
            return;
        }

        cible.Contenu = Cle is null ? "" : Textes.T(Cle, valeurs);
    }

    private void Desabonner()
    {
        Textes.SurChangement -= Actualiser;
        abonne = false;
    }
}
