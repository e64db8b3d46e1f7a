namespace Fenk.Affichage;

/// <summary>Which way a floating text goes.</summary>
public enum Sens
{
    /// <summary>Straight up.</summary>
    Monte,

    /// <summary>Along the ground toward the bottom of the screen.</summary>
    Descend,
}
