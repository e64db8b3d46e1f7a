/*
 * Avancer feeds a clock from which the image and the opacity are derived. EtatChange plans the
 * fade or freezes that clock. Once Terminee is set, Avancer returns at once.
 */
namespace Fenk.Noyau;

/// <summary>The animation that covers the launch, and fades out once there is a screen to show.</summary>
public sealed class PresentationLancement
{
    public const double DUREE_IMAGE_S = 0.12;
    public const int NOMBRE_IMAGES = 12;
    public const double DUREE_MIN_S = 1.5;
    public const double FONDU_S = 0.3;

    private double tempsS;
    private double? debutFonduS;
    private bool figee;

    public bool Terminee { get; private set; }

    public bool Visible => !Terminee;

    public int ImageCourante => BoucleImages.Image(tempsS, DUREE_IMAGE_S, NOMBRE_IMAGES);

    public float Opacite => debutFonduS is { } debutS ? (float)Math.Clamp(1 - (tempsS - debutS) / FONDU_S, 0, 1) : 1;

    public void Avancer(double secondes)
    {
        if (Terminee || figee)
            return;

        tempsS += secondes;
        // With no fade planned the sum is null and the comparison false, so the loop goes on.
        Terminee = tempsS >= debutFonduS + FONDU_S;
    }

    /// <summary>
    /// Ready at 0.4 s, the fade runs from 1.5 s to 1.8 s. Another state cancels it only before it
    /// starts.
    /// </summary>
    public void EtatChange(EtatJeu etat)
    {
        figee = etat is EtatJeu.MiseAJourNecessaire or EtatJeu.ConnexionPerdue;
        if (etat is EtatJeu.Personnages or EtatJeu.EnJeu or EtatJeu.Renommage)
            debutFonduS ??= Math.Max(tempsS, DUREE_MIN_S);
        else if (tempsS < debutFonduS)
            debutFonduS = null;
    }
}
