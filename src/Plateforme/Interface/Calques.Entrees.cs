using System.Numerics;

namespace Fenk.Plateforme;

public sealed partial class Calques
{
    /// <summary>How far a press moves before it drags a scroll view, and stops being a click.</summary>
    private const float SEUIL_GLISSER_PX = 10;

    private Bouton? survole;
    private Bouton? presse;
    private Defilement? defile;
    private Champ? champPresse;
    private Champ? focus;
    private bool glisse;
    private Vector2 debut;
    private Vector2 precedent;

    /// <summary>The input field that the keys type into.</summary>
    public Champ? Focus => focus;

    /// <summary>Hands this frame's pointer and keystrokes to the widgets, before any component's frame.</summary>
    internal void Traiter(Pointeur pointeur, Clavier clavier, float maintenantS)
    {
        Vector2 point = pointeur.Position;
        Element? touche = point == Pointeur.Dehors ? null : Toucher(point);
        if (pointeur.Presse)
            Appuyer(touche, point);
        else if (pointeur.Tenu)
            Glisser(point);

        // While a press is held, only the button it began on lights up, and only while the pointer is over it.
        Bouton? dessous = AncetreBouton(touche);
        Survoler(!pointeur.Tenu ? dessous : dessous == presse ? presse : null);
        if (pointeur.Relache)
            Relacher(touche);

        if (pointeur.Molette != 0 && AncetreDefilement(touche) is { } defilement)
            defilement.Defiler(pointeur.Molette);

        if (focus is { } champ)
        {
            foreach (Frappe frappe in clavier.Frappes)
            {
                if (focus != champ)
                    break;

                scene.Appeler((champ, frappe), static edition => edition.champ.Frapper(edition.frappe));
            }
        }

        focus?.Clignoter(maintenantS);
    }

    /// <summary>Gives the keys to that field, or to none. The field that had them ends its editing.</summary>
    internal void Focaliser(Champ? champ)
    {
        if (focus == champ)
            return;

        Champ? ancien = focus;
        focus = champ;
        if (ancien is not null)
            scene.Appeler(ancien, static ancien => ancien.PerdreFocus());

        if (champ is not null && focus == champ)
            champ.PrendreFocus();
    }

    private void Appuyer(Element? touche, Vector2 point)
    {
        (debut, precedent, glisse) = (point, point, false);
        presse = AncetreBouton(touche) is { Interactif: true } bouton ? bouton : null;
        defile = AncetreDefilement(touche);
        defile?.Arreter();
        champPresse = AncetreChamp(touche);
        Focaliser(champPresse);
        champPresse?.Appuyer(point);
    }

    private void Glisser(Vector2 point)
    {
        if (defile is not null && !glisse && Vector2.Distance(point, debut) > SEUIL_GLISSER_PX)
        {
            // Once the list moves, the press is a drag: the button under it will not click.
            glisse = true;
            presse?.Montrer(survole: false, presse: false);
            (presse, champPresse) = (null, null);
        }

        if (glisse)
            defile?.Glisser(point - precedent);
        else
            champPresse?.Etendre(point);

        precedent = point;
    }

    private void Relacher(Element? touche)
    {
        Bouton? clique = presse is { Interactif: true } && AncetreBouton(touche) == presse ? presse : null;
        defile?.Lacher();
        (presse, defile, champPresse, glisse) = (null, null, null, false);
        survole?.Montrer(survole: true, presse: false);
        if (clique is not null)
            scene.Appeler(clique, static bouton => bouton.Cliquer());
    }

    private void Survoler(Bouton? bouton)
    {
        if (bouton != survole)
        {
            survole?.Montrer(survole: false, presse: false);
            survole = bouton;
        }

        bouton?.Montrer(survole: true, presse: bouton == presse);
    }

    private static Bouton? AncetreBouton(Element? element)
    {
        for (Element? e = element; e is not null; e = Plus(e))
        {
            if (e.Bouton is { EnService: true } bouton)
                return bouton;
        }

        return null;
    }

    private static Defilement? AncetreDefilement(Element? element)
    {
        for (Element? e = element; e is not null; e = Plus(e))
        {
            if (e.Defilement is { EnService: true } defilement)
                return defilement;
        }

        return null;
    }

    private static Champ? AncetreChamp(Element? element)
    {
        for (Element? e = element; e is not null; e = Plus(e))
        {
            if (e.Champ is { EnService: true } champ)
                return champ;
        }

        return null;
    }

    /// <summary>The element above, within the same layer.</summary>
    private static Element? Plus(Element element) => element.Noeud.Composant<Calque>() is null ? element.Parent : null;
}
