using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>Says what lies on a tile, for the bubble that a tap opens.</summary>
public static class InfoTuile
{
    // The open bubble asks every frame, while its words change about once a second at most.
    private static (Sujet Sujet, FicheTuile Fiche) derniere;

    /// <summary>The card of a tile, or null when there is nothing to say about it.</summary>
    public static FicheTuile? Fiche(CarteJeu carte, ParcellesClient parcelles, int tx, int ty, float maintenant)
    {
        if (Cle(carte, parcelles, tx, ty, maintenant) is not { } cle)
            return null;

        if (cle != ClesTuile.BLE)
            return Retrouver(new Sujet(cle, Textes.Revision));

        var pousse = parcelles.Croissance(tx, ty, maintenant);
        var resteS = MathF.Floor(parcelles.RestantPousse(tx, ty, maintenant));
        return Retrouver(new Sujet(cle, Textes.Revision, (int)(pousse * 100), resteS)) with { Pousse = pousse };
    }

    /// <summary>The text key of what lies on a tile.</summary>
    public static string? Cle(CarteJeu carte, ParcellesClient parcelles, int tx, int ty, float maintenant)
    {
        if (carte.PanneauEn(tx, ty) is { } panneau)
            return panneau.Cle;

        if (carte.SolEn(tx, ty) is Sol.Chemin or Sol.Pont)
            return ClesTuile.CHEMIN;

        if (carte.TypeEn(tx, ty) == TypeRessource.Lin)
            return carte.EstRecoltableDisponible(tx, ty) ? ClesTuile.LIN : ClesTuile.TIGE_LIN;

        return carte.EstHerbe(tx, ty) ? CleParcelle(parcelles.Etat(tx, ty, maintenant).Etat) : null;
    }

    private static string CleParcelle(EtatParcelle etat) => etat switch
    {
        EtatParcelle.MEUBLE => ClesTuile.TERRE_CULTIVABLE,
        EtatParcelle.POUSSE => ClesTuile.BLE,
        EtatParcelle.MUR => ClesTuile.BLE_MUR,
        EtatParcelle.MAUVAISE_HERBE => ClesTuile.MAUVAISE_HERBE,
        _ => ClesTuile.TERRE,
    };

    private static FicheTuile Retrouver(Sujet sujet)
    {
        if (derniere.Sujet != sujet)
            derniere = (sujet, Rediger(sujet));

        return derniere.Fiche;
    }

    private static FicheTuile Rediger(Sujet sujet)
    {
        var fiche = new FicheTuile(Majuscule(Textes.T(sujet.Cle)), "", Cristal: null, Niveau: 0, Pousse: null, Reste: null);
        if (sujet.Cle == ClesTuile.BLE)
            return fiche with { Detail = Textes.T("fiche.pousse", sujet.Pourcent), Reste = DureeCourte.Formater(sujet.ResteS) };

        return ExigencesRecolte.Pour(sujet.Cle) is { } exigence
            ? fiche with { Detail = Majuscule(Textes.T(exigence.Cle)), Cristal = exigence.Cristal, Niveau = exigence.Niveau }
            : fiche;
    }

    private static string Majuscule(string texte) => texte.Length == 0 ? texte : char.ToUpperInvariant(texte[0]) + texte[1..];

    /// <summary>Everything that the words of a card depend on.</summary>
    private readonly record struct Sujet(string Cle, int RevisionTextes, int Pourcent = 0, float ResteS = 0);
}
