namespace Fenk.Plateforme;

/// <summary>What an input field lets the player type.</summary>
public enum TypeContenu
{
    /// <summary>Any character but control characters.</summary>
    Standard,

    /// <summary>Digits, with a minus sign only in front.</summary>
    Entier,

    /// <summary>The characters of an e-mail address, with one "@" and no two dots in a row.</summary>
    Email,
}
