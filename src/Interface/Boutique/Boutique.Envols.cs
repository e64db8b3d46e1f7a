using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

public sealed partial class Boutique
{
    public const float DUREE_ENVOL = 1.0f;
    public const float DUREE_CLIGNOTEMENT = 0.9f;
    public const int ECLIPSES = 3;
    public const float MONTEE_ENVOL = 240;
    public const float COTE_ENVOL = 110;
    public const string ENVOL = "Envol";

    private const int ORDRE_ENVOL = ORDRE + 1;
    private const float OPACITE_ECLIPSE = 0.2f;
    private static readonly Vector2 TailleEnvol = new(264, COTE_ENVOL);
    private static readonly Vector2 TailleMontant = new(143, COTE_ENVOL);
    private static readonly Couleur VertNeon = new(0.35f, 1, 0.45f, 1);
    private static readonly Couleur Rouge = new(1, 0.55f, 0.45f, 1);

    private readonly Element canevasEnvol;
    private readonly Groupe clignotant;
    private readonly List<Envol> envols = [];

    // The trades sent and not yet answered, oldest first; a repair waits without an amount of its own.
    private readonly Queue<Demande?> attentes = new();

    // Answered by a new purse since the last frame, and waiting to take off.
    private readonly List<Demande> reponses = [];

    private long soldeAffiche = -1;
    private bool soldeChange;
    private float debutClignotement = float.NegativeInfinity;

    /// <summary>How many amounts are flying.</summary>
    public int EnVol => envols.Count;

    /// <summary>
    /// The server refused the oldest trade still waiting for its answer: its amount will never fly. Called for every
    /// refusal in game; with no trade waiting it changes nothing.
    /// </summary>
    public void Refuser() => attentes.TryDequeue(out _);

    /// <summary>Blinks the balance and lifts the amounts; <paramref name="maintenant"/> is the game time in seconds.</summary>
    public void Actualiser(float maintenant)
    {
        if (soldeChange)
        {
            soldeChange = false;
            debutClignotement = maintenant;
        }

        foreach (Demande reponse in reponses)
            Envoler(reponse, maintenant);

        reponses.Clear();

        float p = (maintenant - debutClignotement) / DUREE_CLIGNOTEMENT;
        clignotant.Opacite = p is >= 0 and < 1
            ? MathF.Abs(MathF.Cos(ECLIPSES * MathF.PI * p)) * (1 - OPACITE_ECLIPSE) + OPACITE_ECLIPSE
            : 1;

        float echelle = canevasEnvol.Calque?.PixelsParUnite ?? 1;
        for (int i = envols.Count - 1; i >= 0; i--)
        {
            var (element, groupe, depart, debut) = envols[i];
            float t = maintenant - debut;
            if (t >= DUREE_ENVOL)
            {
                element.Noeud.Detruire();
                envols.RemoveAt(i);
                continue;
            }

            float reste = 1 - t / DUREE_ENVOL;
            element.PositionEcran = depart + new Vector2(0, MONTEE_ENVOL * (1 - reste * reste) * echelle);
            groupe.Opacite = t < DUREE_ENVOL / 2 ? 1 : 1 - 2 * (t / DUREE_ENVOL - 0.5f);
        }
    }

    /// <summary>
    /// Queues the amount that a trade button sends flying once the server answers it with a new purse. It starts
    /// from the row's icon, or from the row itself.
    /// </summary>
    private void Demander(Element ligne, string objet, string montant, Couleur couleur)
    {
        var depart = ligne.Noeud.Enfant("Icone")?.Composant<Element>() ?? ligne;
        attentes.Enqueue(new Demande(IconeObjet(objet), montant, couleur, depart.ZoneEcran.Centre));
    }

    /// <summary>A repair pays from the purse too, so its answer must not launch the amount of a trade sent after it.</summary>
    private void DemanderSansMontant() => attentes.Enqueue(null);

    /// <summary>A new purse answers the oldest trade waiting, whose amount then flies at the next frame.</summary>
    private void Repondre()
    {
        if (attentes.TryDequeue(out Demande? reponse) && reponse is not null)
            reponses.Add(reponse);
    }

    /// <summary>Closing or opening forgets every trade still waiting, and any answered amount not yet flying.</summary>
    private void OublierAttentes()
    {
        attentes.Clear();
        reponses.Clear();
    }

    private void Envoler(Demande envol, float maintenant)
    {
        var element = Fabrique.Element(ENVOL, canevasEnvol.Noeud);
        element.Taille = TailleEnvol;
        var groupe = element.Noeud.Ajouter(new Groupe { BloquePointes = false });

        var texte = Fabrique.Texte(element.Noeud, envol.Montant, 60, envol.Couleur, "Quantite");
        Fabrique.Ancrer(texte.Element, new(0, 0.5f), Vector2.Zero, TailleMontant);
        texte.Alignement = Alignement.Droite;
        texte.Cible = false;
        if (envol.Icone is { } icone)
        {
            var image = Fabrique.Ancrer(Fabrique.Element("Icone", element.Noeud), new(1, 0.5f), Vector2.Zero, new(COTE_ENVOL));
            image.Noeud.Ajouter(new Image { Texture = icone, Proportions = Proportions.Garder, Cible = false });
        }

        element.PositionEcran = envol.Depart;
        envols.Add(new Envol(element, groupe, envol.Depart, maintenant));
    }

    private readonly record struct Envol(Element Element, Groupe Groupe, Vector2 Depart, float Debut);

    private sealed record Demande(Texture? Icone, string Montant, Couleur Couleur, Vector2 Depart);
}
