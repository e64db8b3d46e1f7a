using System.Numerics;

namespace Fenk.Atelier;

/// <summary>
/// The villager that every player is and the three characters of the world. They face north (+z) unturned; each is
/// told from the others by its outline alone: a slim villager, a broad smith at his anvil, a merchant under a wide
/// hat with a pack, and a spirit that floats.
/// </summary>
internal static partial class Modeles
{
    private static Piece Joueur()
    {
        var corps = new Forme();
        foreach (float cote in (ReadOnlySpan<float>)[-1, 1])
        {
            corps.Ajouter(Formes.Boite(Palette.Pantalon, 0.13f, 0.4f, 0.15f).Vers(cote * 0.085f, 0.04f, 0));
            corps.Ajouter(Formes.Boite(Palette.Cuir, 0.14f, 0.08f, 0.22f).Vers(cote * 0.085f, 0, 0.035f));
            corps.Ajouter(Bras(cote, Palette.Tunique, 0.2f));
        }

        corps.Ajouter(Formes.Tronc(Palette.Tunique, 6, 0.21f, 0.17f, 0.46f).Etiree(1, 1, 0.8f).Vers(0, 0.4f, 0));
        corps.Ajouter(Formes.Tronc(Palette.Cuir, 6, 0.215f, 0.21f, 0.05f).Etiree(1, 1, 0.8f).Vers(0, 0.46f, 0));
        corps.Ajouter(Tete(Palette.Peau, 0.2f, 1.1f));
        corps.Ajouter(Visage(0.2f, 1.1f));

        // Hair sits back on the head, so the face shows from the front and the back of the head is all hair.
        corps.Ajouter(Formes.Sphere(Palette.BoisSombre, 8, 4, 0.215f).Etiree(1.02f, 0.92f, 1).Vers(0, 1.15f, -0.05f));
        corps.Ajouter(Formes.Tronc(Palette.BoisSombre, 5, 0.05f, 0, 0.12f).Basculee(-60).Vers(0.02f, 1.31f, 0.06f));
        return new Piece("Joueur", corps);
    }

    private static Piece Pnj()
    {
        var forgeron = new Forme();
        foreach (float cote in (ReadOnlySpan<float>)[-1, 1])
        {
            forgeron.Ajouter(Formes.Boite(Palette.Pantalon, 0.17f, 0.38f, 0.18f).Vers(cote * 0.11f, 0.04f, 0));
            forgeron.Ajouter(Formes.Boite(Palette.Fonte, 0.18f, 0.09f, 0.24f).Vers(cote * 0.11f, 0, 0.03f));
            forgeron.Ajouter(Bras(cote, Palette.Peau, 0.27f, 0.075f));
        }

        // A barrel chest in a dark shirt behind a long leather apron.
        forgeron.Ajouter(Formes.Tronc(Palette.Pantalon, 7, 0.25f, 0.28f, 0.5f).Etiree(1, 1, 0.8f).Vers(0, 0.4f, 0));
        forgeron.Ajouter(Formes.Boite(Palette.Cuir, 0.36f, 0.62f, 0.04f).Vers(0, 0.26f, 0.22f));
        forgeron.Ajouter(Formes.Boite(Palette.Cuir, 0.07f, 0.04f, 0.3f).Vers(-0.14f, 0.86f, 0.06f));
        forgeron.Ajouter(Formes.Boite(Palette.Cuir, 0.07f, 0.04f, 0.3f).Vers(0.14f, 0.86f, 0.06f));
        forgeron.Ajouter(Tete(Palette.Peau, 0.19f, 1.1f));
        forgeron.Ajouter(Visage(0.19f, 1.1f));

        // Bald on top, with a big red-brown beard.
        forgeron.Ajouter(Formes.Tronc(Palette.Rouille, 6, 0.15f, 0, 0.3f).Basculee(180).Etiree(1, 1, 0.6f).Vers(0, 1.06f, 0.13f));
        forgeron.Ajouter(Formes.Sphere(Palette.Rouille, 6, 3, 0.2f).Etiree(1.02f, 0.6f, 1).Vers(0, 1.1f, -0.04f));

        // His hammer in the right hand, and the anvil at his left.
        forgeron.Ajouter(Formes.Baton(Palette.Bois, new Vector3(0.3f, 0.4f, 0.1f), new Vector3(0.3f, 0.75f, 0.1f), 0.04f));
        forgeron.Ajouter(Formes.Boite(Palette.Fonte, 0.1f, 0.09f, 0.18f).Vers(0.3f, 0.73f, 0.1f));
        forgeron.Ajouter(Enclume().Vers(-0.58f, 0, 0.1f));
        return new Piece("Pnj", forgeron);
    }

    private static Piece Vendeur()
    {
        var marchand = new Forme();

        // A long robe down to the ground, so no legs show.
        marchand.Ajouter(Formes.Tronc(Palette.Pourpre, 7, 0.27f, 0.17f, 0.86f).Etiree(1, 1, 0.85f));
        marchand.Ajouter(Formes.Tronc(Palette.Or, 7, 0.275f, 0.265f, 0.05f).Etiree(1, 1, 0.85f).Vers(0, 0.02f, 0));
        marchand.Ajouter(Formes.Tronc(Palette.Cuir, 7, 0.2f, 0.2f, 0.05f).Etiree(1, 1, 0.85f).Vers(0, 0.56f, 0));
        foreach (float cote in (ReadOnlySpan<float>)[-1, 1])
            marchand.Ajouter(Bras(cote, Palette.Pourpre, 0.22f));

        marchand.Ajouter(Tete(Palette.Peau, 0.18f, 1.06f));
        marchand.Ajouter(Visage(0.18f, 1.06f));
        marchand.Ajouter(Formes.Tronc(Palette.BoisSombre, 5, 0.06f, 0, 0.07f).Basculee(100).Vers(0.06f, 1.0f, 0.16f));
        marchand.Ajouter(Formes.Tronc(Palette.BoisSombre, 5, 0.06f, 0, 0.07f).Basculee(100).Vers(-0.06f, 1.0f, 0.16f));

        // A brimmed hat with a tall crown and a golden band, pushed back so that the camera above still sees his face.
        var chapeau = Forme.Union(
            Formes.Cylindre(Palette.Rouge, 10, 0.3f, 0.03f),
            Formes.Tronc(Palette.Rouge, 8, 0.16f, 0.12f, 0.24f).Vers(0, 0.02f, 0),
            Formes.Tronc(Palette.Or, 8, 0.165f, 0.155f, 0.05f).Vers(0, 0.03f, 0));
        marchand.Ajouter(chapeau.Basculee(-24).Vers(0, 1.2f, -0.03f));

        // The pack on his back stands above his shoulders, a rolled blanket on top and a pan hanging from it, so that
        // his outline says "pedlar" from the front as well.
        marchand.Ajouter(Formes.Boite(Palette.Cuir, 0.6f, 0.72f, 0.24f).Vers(0, 0.5f, -0.3f));
        marchand.Ajouter(Formes.Cylindre(Palette.Sable, 6, 0.08f, 0.7f).Roulee(90).Vers(0.35f, 1.27f, -0.3f));
        marchand.Ajouter(Formes.Cylindre(Palette.Fonte, 7, 0.1f, 0.02f).Basculee(90).Vers(0.3f, 0.62f, -0.3f));
        return new Piece("Vendeur", marchand);
    }

    private static Piece Esprit()
    {
        var esprit = new Forme();

        // A pale sheet of light that widens down to a ragged hem, floating clear of the ground, so that from above
        // its outline shows below the head.
        const float FLOTTE = 0.4f;
        esprit.Ajouter(Formes.Tronc(Palette.Spectre, 8, 0.28f, 0.19f, 0.52f).Bosselee(0.015f, 71).Vers(0, FLOTTE, 0));
        for (int i = 0; i < 5; i++)
        {
            float angle = Angles.Radians(i * 72 + 20);
            var pan = new Vector3(MathF.Sin(angle) * 0.2f, FLOTTE + 0.02f, MathF.Cos(angle) * 0.2f);
            esprit.Ajouter(Formes.Tronc(Palette.Spectre, 4, 0.085f, 0, 0.16f).Basculee(180).Vers(pan));
        }

        // A round head on top, with two dark eyes, and arms held out and a little up, as a ghost holds them.
        esprit.Ajouter(Formes.Sphere(Palette.Spectre, 8, 4, 0.25f).Etiree(1, 0.95f, 0.95f).Vers(0, FLOTTE + 0.65f, 0));
        foreach (float cote in (ReadOnlySpan<float>)[-1, 1])
        {
            esprit.Ajouter(Formes.Boite(Palette.Trait, 0.06f, 0.09f, 0.03f).Vers(cote * 0.085f, FLOTTE + 0.65f, 0.225f));
            esprit.Ajouter(Formes.Tronc(Palette.Spectre, 5, 0.075f, 0.03f, 0.3f).Roulee(cote * -110).Vers(cote * 0.17f, FLOTTE + 0.38f, 0.04f));
        }

        return new Piece("Esprit", esprit);
    }

    /// <summary>A head of flat facets, a little wider than deep.</summary>
    private static Forme Tete(Teinte peau, float rayon, float hauteur) =>
        Formes.Sphere(peau, 8, 4, rayon).Etiree(1, 0.95f, 0.95f).Vers(0, hauteur, 0);

    /// <summary>Two dark eyes and a nose on the front of the head, so that which way one faces is plain.</summary>
    private static Forme Visage(float rayon, float hauteur)
    {
        var visage = new Forme();
        foreach (float cote in (ReadOnlySpan<float>)[-1, 1])
            visage.Ajouter(Formes.Boite(Palette.Trait, 0.045f, 0.06f, 0.03f).Vers(cote * rayon * 0.38f, hauteur + rayon * 0.05f, rayon * 0.86f));

        visage.Ajouter(Formes.Tronc(Palette.Peau, 4, 0.035f, 0, 0.09f).Basculee(90).Vers(0, hauteur - rayon * 0.2f, rayon * 0.84f));
        return visage;
    }

    /// <summary>An arm hanging from the shoulder on one side (+1 right, -1 left), with its hand.</summary>
    private static Forme Bras(float cote, Teinte manche, float epaule, float epaisseur = 0.055f)
    {
        var depart = new Vector3(cote * epaule, 0.82f, 0);
        var main = new Vector3(cote * (epaule + 0.06f), 0.5f, 0.05f);
        return Forme.Union(
            Formes.Baton(manche, depart, main, epaisseur * 2),
            Formes.Sphere(Palette.Peau, 4, 2, epaisseur * 1.1f).Vers(main));
    }

    private static Forme Enclume()
    {
        // Its horn points away from the smith, so that the camera sees the anvil's outline in profile; the face he
        // strikes is worn bright.
        Vector2[] profil = [new(-0.2f, 0.36f), new(0.14f, 0.36f), new(0.26f, 0.31f), new(0.12f, 0.28f), new(0.05f, 0.22f), new(-0.05f, 0.22f), new(-0.12f, 0.28f), new(-0.2f, 0.28f)];
        return Forme.Union(
            Formes.Extrusion(Palette.Fonte, profil, 0.16f).Tournee(180).TeindreSi(Palette.Acier, t => t.Normale.Y > 0.9f),
            Formes.Tronc(Palette.Fonte, 4, 0.12f, 0.07f, 0.24f),
            Formes.Tronc(Palette.BoisSombre, 6, 0.17f, 0.16f, 0.08f));
    }
}
