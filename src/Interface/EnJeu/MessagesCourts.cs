using System.Numerics;
using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>One short line at the top of the screen, which fades out on its own; a new one replaces it.</summary>
public sealed class MessagesCourts
{
    public const int ORDRE = 12;
    public const float DUREE_S = 2.2f;
    public const float FONDU_S = 0.5f;

    private const int TAILLE = 60;

    // Under the phrase menu, which reaches 950 units down the left side: it would hide its first phrases, and the
    // purse strip and the bag and notebook buttons beside it leave no room for a line higher up. A message of two
    // lines runs 33 units past the box on each side.
    private static readonly Vector2 Position = new(0, -1000);
    private static readonly Vector2 Taille = new(1000, 120);
    private static readonly Couleur Contour = new(0, 0, 0, 0.85f);

    private float reste;

    public MessagesCourts(Noeud parent)
    {
        Element canevas = Fabrique.Canevas("Messages", parent, ORDRE);
        Texte = Fabrique.Texte(canevas.Noeud, "", TAILLE, Couleur.Blanc, "Message");
        Fabrique.Ancrer(Texte.Element, new Vector2(0.5f, 1), Position, Taille);
        (Texte.Contour, Texte.Cible) = (Contour, false);
    }

    public Texte Texte { get; }

    public void Afficher(string message)
    {
        Texte.Contenu = message;
        Teindre(1);
        reste = DUREE_S;
    }

    /// <param name="deltaS">The frame's unscaled time.</param>
    public void Actualiser(float deltaS)
    {
        if (reste <= 0)
            return;

        reste -= deltaS;
        Teindre(Math.Clamp(reste / FONDU_S, 0, 1));
        if (reste <= 0)
            Texte.Contenu = "";
    }

    // The outline fades with the letters, or it would linger as a dark smudge.
    private void Teindre(float opacite) =>
        (Texte.Couleur, Texte.Contour) = (Couleur.Blanc with { A = opacite }, Contour with { A = Contour.A * opacite });
}
