using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>The client's copy of the account: its characters and its e-mail address.</summary>
public sealed class PersonnagesClient
{
    public IReadOnlyList<FichePersonnage> Liste { get; private set; } = [];

    /// <summary>Most characters that the account may hold.</summary>
    public int Max { get; private set; }

    public string? Email { get; private set; }

    public bool PlaceLibre => Liste.Count < Max;

    public void Appliquer(Personnages message) => (Max, Liste, Email) = (message.Max, message.Liste ?? [], message.Email);

    public void Vider() => (Max, Liste, Email) = (0, [], null);

    public bool Contient(string? id) => De(id) is not null;

    /// <param name="maintenantMs">Unix time.</param>
    public bool RenommableMaintenant(string? id, long maintenantMs) => maintenantMs >= De(id)?.RenommableLeMs;

    private FichePersonnage? De(string? id) => Liste.FirstOrDefault(fiche => fiche.Id == id);
}
