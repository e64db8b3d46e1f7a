namespace Fenk.Plateforme;

/// <summary>Strings by key. Changes last beyond this run only once saved.</summary>
public abstract class Reglages
{
    protected Dictionary<string, string> Valeurs { get; set; } = [];

    public string? Lire(string cle) => Valeurs.GetValueOrDefault(cle);

    public void Ecrire(string cle, string valeur) => Valeurs[cle] = valeur;

    public void Effacer(string cle) => Valeurs.Remove(cle);

    public abstract void Sauver();
}
