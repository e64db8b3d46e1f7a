namespace Fenk.Noyau;

/// <summary>An argument of a text that is itself a key, translated when the text is shown.</summary>
public sealed record CleTexte(string Cle);

/// <summary>An argument of a text that is a date in Unix milliseconds, formatted when the text is shown.</summary>
public sealed record DateTexte(long Ms);
