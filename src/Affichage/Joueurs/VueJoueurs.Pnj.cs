using Fenk.Plateforme;

namespace Fenk.Affichage;

public sealed partial class VueJoueurs
{
    /// <summary>Non-player characters stand facing south, toward the camera.</summary>
    private const float LACET_PNJ_DEG = 180;

    /// <summary>Stands a non-player character on its tile under its translated name; another model rebuilds it.</summary>
    /// <exception cref="InvalidOperationException">The model's template is missing.</exception>
    public void PlacerPnj(string nom, int tx, int ty, string modele, string cle)
    {
        string id = IdPnj(cle);
        if (joueurs.TryGetValue(id, out Personnage? ancien) && modelesPnj.GetValueOrDefault(id) != modele)
        {
            ancien.Corps.Detruire();
            joueurs.Remove(id);
            bulles.Remove(id);
        }

        if (!joueurs.TryGetValue(id, out Personnage? pnj))
        {
            joueurs[id] = pnj = Creer(id, RepereMonde.CentreTuile(tx, ty), modele);
            pnj.Corps.Rotation = Rotations.Lacet(LACET_PNJ_DEG);
            modelesPnj[id] = modele;
        }

        pnj.Corps.Position = RepereMonde.CentreTuile(tx, ty);
        pnj.Pseudo.Contenu = nom;
    }

    /// <summary>Takes away every non-player character; the players stay.</summary>
    public void RetirerPnjs()
    {
        partants.Clear();
        foreach (string id in joueurs.Keys)
        {
            if (EstPnj(id))
                partants.Add(id);
        }

        foreach (string id in partants)
        {
            joueurs[id].Corps.Detruire();
            joueurs.Remove(id);
            bulles.Remove(id);
            modelesPnj.Remove(id);
        }
    }
}
