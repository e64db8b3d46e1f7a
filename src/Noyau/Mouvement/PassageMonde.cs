using Fenk.Noyau.Protocole;

namespace Fenk.Noyau;

/// <summary>Carries the player from one world to the next behind a black veil, and owns the prediction across maps.</summary>
/// <remarks>Times are unscaled seconds.</remarks>
public sealed class PassageMonde
{
    public const float ASSOMBRIR_S = 0.3f;
    public const float ECLAIRCIR_S = 0.6f;
    public const float ECRAN_MIN_S = 1.0f;
    public const float ATTENTE_CARTE_MAX_S = 2.0f;

    private readonly Fondu fondu = new(ASSOMBRIR_S, ECLAIRCIR_S);
    private long seqSuivante = 1;
    private float debut;
    private bool carteAnnoncee;
    private bool mondePret;
    private Chemin? cheminPrecedent;

    /// <summary>Null until a world state of the current map has listed the player.</summary>
    public Predicteur? Predicteur { get; private set; }

    /// <summary>The text key of the district named on the veil.</summary>
    public string CleLieu { get; private set; } = Mondes.CleQuartier(Mondes.COMMUN);

    /// <summary>Takes the server's position of the player. True when it starts the prediction rather than corrects it.</summary>
    public bool Recevoir(CarteJeu carte, Vecteur serveur, long seqServeur)
    {
        if (Predicteur is not null)
        {
            Predicteur.Reconcilier(serveur, seqServeur);
            return false;
        }

        Predicteur = new Predicteur(carte, serveur, seqSuivante);
        return true;
    }

    /// <summary>Drops the prediction. The numbering of intentions carries on with the next one.</summary>
    public void OublierPrediction()
    {
        seqSuivante = Predicteur?.SeqSuivante ?? seqSuivante;
        Predicteur = null;
        cheminPrecedent = null;
    }

    /// <summary>One movement step, taken on the spot while the veil shows.</summary>
    public Intention Avancer(Vecteur direction, float maintenant) =>
        Predicteur?.Appliquer(Visible(maintenant) ? Vecteur.Zero : direction)
        ?? throw new InvalidOperationException("Aucune prédiction avant le premier état du monde");

    /// <summary>Starts darkening as the player steps into an exit, without waiting for the server.</summary>
    public void Guetter(Vecteur position, CarteJeu carte, float maintenant)
    {
        var chemin = carte.CheminSous(position);
        if (chemin is not null && chemin != cheminPrecedent && !fondu.Assombri)
        {
            fondu.Assombrir(maintenant);
            debut = maintenant;
            Viser(chemin.Destination, annonce: false);
        }

        cheminPrecedent = chemin;
    }

    public void ChangerDeMonde(string? monde, float maintenant)
    {
        if (!fondu.Assombri)
            debut = maintenant;

        fondu.Noircir();
        Viser(monde, annonce: true);
        OublierPrediction();
    }

    public void MondePret() => mondePret = true;

    /// <summary>Lifts the veil once the new world is ready, or when it has been awaited too long.</summary>
    public void Actualiser(float maintenant)
    {
        var ecoule = maintenant - debut;
        var fini = carteAnnoncee
            ? ecoule > ECRAN_MIN_S + ATTENTE_CARTE_MAX_S || (mondePret && ecoule >= ECRAN_MIN_S)
            : ecoule > ATTENTE_CARTE_MAX_S;
        if (fini)
            fondu.Eclaircir(maintenant);
    }

    public float Opacite(float maintenant) => fondu.Opacite(maintenant);

    public bool Visible(float maintenant) => fondu.Assombri || fondu.Opacite(maintenant) > 0;

    public bool GestesPermis(float maintenant) => !Visible(maintenant);

    /// <summary>Server messages wait for full black, so that the map is never seen being swapped.</summary>
    public bool MessagesRetenus(float maintenant) => fondu.Assombri && !fondu.Noir(maintenant);

    private void Viser(string? monde, bool annonce)
    {
        carteAnnoncee = annonce;
        mondePret = false;
        CleLieu = Mondes.CleQuartier(monde);
    }
}
