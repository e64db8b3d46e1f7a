using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Affichage;

public sealed partial class VueJoueurs
{
    /// <summary>Where a body holds its tool, before the hand picks the side.</summary>
    private static readonly Vector3 Prise = new(ECART_MAIN, 0.6f, 0.1f);

    private void AnimerOutil(string id, Noeud corps, IReadOnlyList<int>? blocMine)
    {
        if (!outilsTenus.TryGetValue(id, out OutilsTenus? outils))
            outilsTenus[id] = outils = new OutilsTenus();

        bool travaille = blocMine is { Count: 2 };
        Noeud? tenu = travaille && blocMine is not null && OutilEn(id, blocMine[0], blocMine[1]) is { } nom
            ? Modele(outils, nom, corps)
            : null;
        foreach (Noeud modele in outils.Modeles.Values)
            modele.Actif = modele == tenu;

        if (!travaille || blocMine is null)
        {
            outils.Recolte = false;
            return;
        }

        (int tx, int ty) = (blocMine[0], blocMine[1]);
        float maintenant = Hote.Temps.JeuS;
        if (!outils.Recolte || (outils.Tx, outils.Ty) != (tx, ty))
            (outils.Debut, outils.Ecoule, outils.Tx, outils.Ty) = (maintenant, 0, tx, ty);

        outils.Recolte = true;
        Vector3 versTuile = (RepereMonde.CentreTuile(tx, ty) - corps.Position).Horizontal();
        if (versTuile.LengthSquared() > CIBLE_MIN_CARRE)
            corps.Rotation = Rotations.Vers(versTuile);

        float e = maintenant - outils.Debut;
        float periode = cadences.TryGetValue(id, out float cadence) ? cadence : AnimationPioche.PERIODE;
        if (tenu is not null)
            Brandir(id, corps, tenu, e, periode);

        if (AnimationPioche.Frappe(outils.Ecoule, e, periode))
            SurCoup?.Invoke(id, tx, ty);

        outils.Ecoule = e;
    }

    /// <summary>The body's own model of that tool, made the first time it is needed.</summary>
    /// <exception cref="InvalidOperationException">The tool template is missing; nothing is kept then.</exception>
    private static Noeud Modele(OutilsTenus outils, string nom, Noeud corps)
    {
        if (outils.Modeles.TryGetValue(nom, out Noeud? modele) && modele.Vivant)
            return modele;

        return outils.Modeles[nom] = Tenir(nom, corps);
    }

    private static Noeud Tenir(string nom, Noeud corps)
    {
        Noeud modele = Modeles.Instancier(nom, corps);
        (modele.Position, modele.Actif) = (Prise, false);
        return modele;
    }

    private void Brandir(string id, Noeud corps, Noeud modele, float e, float periode)
    {
        modele.Rotation = Rotations.Angles(AnimationPioche.Angle(e, periode), 0, 0);
        int main = mains.GetValueOrDefault(id, 1);
        if (positionCamera is { } camera)
            main = AnimationPioche.Main(corps.Droite, camera - corps.PositionMonde, main);

        mains[id] = main;
        modele.Position = modele.Position with { X = main * ECART_MAIN };
    }

    /// <summary>The tool models of one body and where its swing sequence stands.</summary>
    private sealed class OutilsTenus
    {
        /// <summary>One model per tool template, kept and only shown or hidden.</summary>
        public Dictionary<string, Noeud> Modeles { get; } = new(StringComparer.Ordinal);

        /// <summary>Frame-clock time at which the sequence started.</summary>
        public float Debut { get; set; }

        /// <summary>Time since <see cref="Debut"/> as of the previous frame.</summary>
        public float Ecoule { get; set; }

        /// <summary>A sequence is under way.</summary>
        public bool Recolte { get; set; }

        public int Tx { get; set; }

        public int Ty { get; set; }
    }
}
