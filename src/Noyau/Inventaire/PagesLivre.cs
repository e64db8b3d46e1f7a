namespace Fenk.Noyau;

/// <summary>The page at which the book lies open, counted from 1.</summary>
public sealed class PagesLivre
{
    public const int NOMBRE = 6;

    public int Page { get; private set; } = 1;

    public bool PeutReculer => Page > 1;

    public bool PeutAvancer => Page < NOMBRE;

    public string CleTitre => $"livre.page{Page}.titre";

    public string CleTexte => $"livre.page{Page}.texte";

    public void Suivante() => Page = Math.Min(NOMBRE, Page + 1);

    public void Precedente() => Page = Math.Max(1, Page - 1);

    public void Premiere() => Page = 1;
}
