using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>One button that names the current language and moves on to the next one at every press.</summary>
public sealed class ChoixLangue
{
    private readonly Texte libelle;

    public ChoixLangue(Noeud parent)
    {
        Bouton = Fabrique.Colorer(Fabrique.Bouton(parent, "langue.fr", "Langue"), Fabrique.Secondaire);
        libelle = Fabrique.Libelle(Bouton);
        Bouton.SurClic += Suivante;
        Textes.SurChangement += Actualiser;
        Actualiser();
    }

    /// <summary>Raised after every press, once the language has changed.</summary>
    public event Action<Langue>? SurChoix;

    public Bouton Bouton { get; }

    public string Libelle => libelle.Contenu;

    private void Suivante()
    {
        Langue nouvelle = Langues.Suivante(Textes.Courante);
        Textes.Changer(nouvelle);
        SurChoix?.Invoke(nouvelle);
    }

    private void Actualiser()
    {
        if (!libelle.Vivant)
        {
            Textes.SurChangement -= Actualiser;
            return;
        }

        Fabrique.Traduire(libelle, "langue." + Langues.Code(Textes.Courante));
    }
}
