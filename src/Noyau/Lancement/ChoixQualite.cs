namespace Fenk.Noyau;

public enum QualiteGraphique { Telephone, PC }

/// <summary>The graphics quality that the player chose, or else the one that suits the device.</summary>
public sealed class ChoixQualite(IPreferences preferences, bool mobile)
{
    public const string CLE = "fenk.qualite";
    public const string TELEPHONE = "telephone";
    public const string PC = "pc";

    public QualiteGraphique Courante { get; private set; } = preferences.Lire(CLE) switch
    {
        TELEPHONE => QualiteGraphique.Telephone,
        PC => QualiteGraphique.PC,
        _ => mobile ? QualiteGraphique.Telephone : QualiteGraphique.PC,
    };

    /// <summary>Switches to the other level, stores it and returns it.</summary>
    public QualiteGraphique Basculer()
    {
        Courante = Courante == QualiteGraphique.PC ? QualiteGraphique.Telephone : QualiteGraphique.PC;
        preferences.Ecrire(CLE, Courante == QualiteGraphique.PC ? PC : TELEPHONE);
        return Courante;
    }
}
