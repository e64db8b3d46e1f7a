using Fenk.Noyau;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>Switches the platform to the quality level that matches the player's choice.</summary>
public static class QualiteHote
{
    public const string NIVEAU_TELEPHONE = "Telephone";
    public const string NIVEAU_PC = "PC";

    /// <summary>A level that the platform does not define is ignored.</summary>
    public static void Appliquer(QualiteGraphique qualite)
    {
        string niveau = qualite == QualiteGraphique.PC ? NIVEAU_PC : NIVEAU_TELEPHONE;
        IAppareil appareil = Hote.Appareil;
        foreach (string connu in appareil.NiveauxQualite)
        {
            if (string.Equals(connu, niveau, StringComparison.Ordinal))
            {
                if (!string.Equals(appareil.Qualite, niveau, StringComparison.Ordinal))
                    appareil.Qualite = niveau;

                return;
            }
        }
    }
}
