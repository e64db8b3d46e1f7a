using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>
/// Keeps a text showing the translation of a key with its arguments, and renders it again at every change of
/// language. It holds one subscription at most, which ends with its node or its text.
/// </summary>
public sealed class TexteTraduit : Composant
{
    private readonly Action actualiser;
    private Texte? texte;
    private object?[] valeurs = [];

    public TexteTraduit() => actualiser = Actualiser;

    /// <summary>The bound key; null shows an empty text.</summary>
    public string? Cle { get; private set; }

    /// <summary>Shows the translation now and after every change of language. Binding again replaces key and arguments.</summary>
    public void Lier(Texte cible, string? nouvelleCle, object?[] nouvellesValeurs)
    {
        if (texte is not { Vivant: true })
        {
            // A text that went away may have left its subscription behind.
            Textes.SurChangement -= actualiser;
            Textes.SurChangement += actualiser;
        }

        (texte, Cle, valeurs) = (cible, nouvelleCle, nouvellesValeurs);
        Actualiser();
    }

    /// <summary>Empties the text, which stays bound for a later key.</summary>
    public void Effacer(Texte cible) => Lier(cible, null, []);

    protected override void Liberer() => Textes.SurChangement -= actualiser;

    private void Actualiser()
    {
        if (!Vivant || texte is not { Vivant: true } cible)
        {
            Textes.SurChangement -= actualiser;
            return;
        }

        cible.Contenu = Cle is null ? "" : Textes.T(Cle, valeurs);
    }
}
