using System.Numerics;

namespace Fenk.Atelier;

/// <summary>What a player mines, fells and picks, and what is left of it.</summary>
internal static partial class Modeles
{
    /// <summary>The part of an ore that the cracks cover; its texture coordinates lay the crack picture on each face.</summary>
    private const string ROCHER = "Rocher";

    private static Piece MineraiPierre() => new Piece("MineraiPierre").Avec(
        new Piece(ROCHER, Boulder(Palette.Pierre, Palette.PierreSombre, 1)),
        new Piece("Gravier", Forme.Union(
            Caillou(Palette.PierreSombre, 0.07f).Vers(0.36f, 0, -0.26f),
            Caillou(Palette.Pierre, 0.055f).Tournee(40).Vers(-0.38f, 0, -0.2f),
            Caillou(Palette.PierreSombre, 0.05f).Tournee(75).Vers(0.3f, 0, 0.3f))));

    private static Piece MineraiFer()
    {
        // A few more facets than the other rocks, so that a vein is a band of them rather than a patch.
        Forme rocher = Boulder(Palette.Roc, Palette.PierreSombre, 2, 8, 5);

        // Two rust-red veins run across the rock like the ones on its icon.
        rocher.TeindreSi(Palette.Rouille, t => Veine(t.Centre, new Vector3(0.8f, 1, 0.3f), 0.05f, 0.045f)
            || Veine(t.Centre, new Vector3(-0.5f, 1, 0.9f), -0.12f, 0.04f));
        return new Piece("MineraiFer").Avec(
            new Piece(ROCHER, rocher),
            new Piece("Filons", Pepites(Palette.Rouille, 0.055f, 4, 4)));
    }

    private static Piece MineraiOr() => new Piece("MineraiOr").Avec(
        new Piece(ROCHER, Boulder(Palette.Roc, Palette.PierreSombre, 3)),
        new Piece("Pepites", Pepites(Palette.Or, 0.07f, 7, 5)));

    private static Piece Arbre()
    {
        Forme couronne = Forme.Union(
            Touffe(Palette.Feuillage, 0.48f, 7, 4, 11).Vers(0, 1.08f, 0),
            Touffe(Palette.Feuillage, 0.32f, 6, 3, 12).Vers(-0.3f, 0.88f, -0.16f),
            Touffe(Palette.Feuillage, 0.3f, 6, 3, 13).Vers(0.28f, 0.86f, -0.2f));
        return new Piece("Arbre").Avec(
            new Piece("Tronc", Tronc(0.11f, 0.78f)),
            new Piece("Feuillage", couronne.TeindreDessus(Palette.FeuillageClair, 0.55f)));
    }

    private static Piece Sapin()
    {
        var etages = new Forme();
        (float Rayon, float Bas, float Hauteur)[] tiers = [(0.52f, 0.32f, 0.56f), (0.42f, 0.68f, 0.5f), (0.3f, 1.02f, 0.44f), (0.17f, 1.32f, 0.36f)];
        for (int i = 0; i < tiers.Length; i++)
        {
            // Each tier flares out at its foot into a flatter ledge of younger needles, so that the tiers read apart
            // from above.
            (float rayon, float bas, float hauteur) = tiers[i];
            const float PART_REBORD = 0.18f, RETRAIT_REBORD = 0.72f;
            float rebord = hauteur * PART_REBORD;
            etages.Ajouter(SansDessous(Formes.Tronc(Palette.SapinClair, 7, rayon, rayon * RETRAIT_REBORD, rebord, i * 0.5f)).Vers(0, bas, 0));
            etages.Ajouter(SansDessous(Formes.Tronc(Palette.Sapin, 7, rayon * RETRAIT_REBORD, 0, hauteur - rebord, i * 0.5f)).Vers(0, bas + rebord, 0));
        }

        return new Piece("Sapin").Avec(
            new Piece("Tronc", Tronc(0.09f, 0.5f)),
            new Piece("Aiguilles", etages));
    }

    /// <summary>
    /// What a felled tree leaves: a stump wider than its trunk, flaring into roots, its fresh cut pale with a ring
    /// of sapwood, and chips scattered where the axe fell, so that it still marks the tile from the camera.
    /// </summary>
    private static Piece Souche()
    {
        const float HAUTEUR = 0.3f;
        Forme souche = SansDessous(Formes.Tronc(Palette.BoisSombre, 8, 0.22f, 0.17f, HAUTEUR)).TeindreDessus(Palette.Sable);
        souche.Ajouter(SansDessous(Formes.Tronc(Palette.Bois, 8, 0.1f, 0.09f, 0.006f)).Vers(0, HAUTEUR, 0));
        for (int i = 0; i < 4; i++)
        {
            Forme racine = Formes.Tronc(Palette.BoisSombre, 3, 0.085f, 0, 0.2f).Basculee(80).Vers(0, 0.025f, 0.16f);
            souche.Ajouter(SansDessous(racine.Tournee(i * 90 + 20 + Hasard.Signe(23, i) * 15)));
        }

        foreach ((float x, float z, float lacet) in (ReadOnlySpan<(float, float, float)>)[(0.3f, -0.2f, 20), (-0.26f, -0.3f, -35), (0.05f, -0.36f, 70)])
            souche.Ajouter(SansDessous(Formes.Boite(Palette.Sable, 0.09f, 0.02f, 0.05f)).Tournee(lacet).Vers(x, 0, z));

        return new Piece("Souche", souche);
    }

    private static Piece Lin() => new Piece("Lin", Forme.Union(TigesLin(fleuries: true), TouffeLin()));

    private static Piece TigeLin() => new Piece("TigeLin", Forme.Union(TigesLin(fleuries: false), TouffeLin()));

    /// <summary>A faceted boulder a little wider than tall that sits a little into the ground.</summary>
    private static Forme Boulder(Teinte teinte, Teinte ombre, int graine, int segments = 7, int anneaux = 4)
    {
        Forme bloc = Formes.Sphere(teinte, segments, anneaux, 1).Etiree(0.42f, 0.36f, 0.38f).Bosselee(0.05f, graine * 10).Vers(0, 0.26f, 0);
        Forme bosse = Formes.Sphere(teinte, 6, 3, 1).Etiree(0.24f, 0.2f, 0.22f).Bosselee(0.03f, graine * 10 + 5).Vers(0.2f, 0.12f, -0.16f);

        // The faces of the lump that lie wholly inside the boulder would never show.
        bosse = new Forme(bosse.Triangles.Where(t => !DansLeBloc(t.A) || !DansLeBloc(t.B) || !DansLeBloc(t.C)));
        return HorsSol(Forme.Union(bloc, bosse)).Varier(ombre, 0.25f, graine).ProjeterUv(0.9f);
    }

    /// <summary>Well inside the boulder's body, allowing for the dents it was given.</summary>
    private static bool DansLeBloc(Vector3 point) =>
        ((point - new Vector3(0, 0.26f, 0)) / new Vector3(0.42f, 0.36f, 0.38f)).LengthSquared() < 0.8f;

    private static bool Veine(Vector3 point, Vector3 normale, float decalage, float demiLargeur) =>
        MathF.Abs(Vector3.Dot(point - new Vector3(0, 0.26f, 0), Vector3.Normalize(normale)) - decalage) < demiLargeur;

    /// <summary>Nuggets set into the boulder's surface all round it, since the world turns each rock its own way.</summary>
    private static Forme Pepites(Teinte teinte, float rayon, int nombre, int graine)
    {
        var pepites = new Forme();
        for (int i = 0; i < nombre; i++)
        {
            float angle = Angles.Radians(360f * i / nombre + Hasard.Signe(graine, i) * 20);
            float hauteur = (i % 2 == 0 ? 0.65f : 0.3f) + Hasard.Entre(0, 0.25f, graine, i, 1);
            var direction = new Vector3(MathF.Sin(angle) * MathF.Sqrt(1 - hauteur * hauteur), hauteur, MathF.Cos(angle) * MathF.Sqrt(1 - hauteur * hauteur));
            Vector3 surface = new Vector3(0, 0.26f, 0) + direction * new Vector3(0.42f, 0.36f, 0.38f) * 0.97f;
            float taille = rayon * Hasard.Entre(0.75f, 1.2f, graine, i, 2);
            // Only the half that stands out of the rock: the rest would never show.
            Forme pepite = Formes.Sphere(teinte, 4, 2, taille).Tournee(i * 37);
            pepites.Ajouter(new Forme(pepite.Triangles.Where(t => Vector3.Dot(t.Normale, direction) > -0.1f)).Vers(surface));
        }

        return pepites;
    }

    private static Forme Caillou(Teinte teinte, float rayon) =>
        HorsSol(Formes.Sphere(teinte, 5, 2, rayon).Etiree(1.2f, 0.6f, 1).Vers(0, rayon * 0.3f, 0));

    private static Forme Touffe(Teinte teinte, float rayon, int segments, int anneaux, int graine) =>
        Formes.Sphere(teinte, segments, anneaux, rayon).Etiree(1, 0.85f, 1).Bosselee(rayon * 0.12f, graine);

    private static Forme Tronc(float rayon, float hauteur) =>
        Formes.Tronc(Palette.BoisSombre, 5, rayon, rayon * 0.7f, hauteur);

    private static Forme TouffeLin() => SansDessous(Formes.Tronc(Palette.Feuillage, 5, 0.11f, 0.05f, 0.12f));

    /// <summary>Six slim stems leaning out of the tuft, each with its blue flower unless they were picked.</summary>
    private static Forme TigesLin(bool fleuries)
    {
        var tiges = new Forme();
        for (int i = 0; i < 6; i++)
        {
            float lacet = i * 60 + Hasard.Signe(21, i) * 15;
            float hauteur = Hasard.Entre(0.45f, 0.6f, 21, i, 1) * (fleuries ? 1 : 0.55f);
            float penche = Hasard.Entre(10, 22, 21, i, 2);
            var sommet = Vector3.Transform(new Vector3(0, hauteur, 0), Matrix4x4.CreateRotationX(Angles.Radians(penche)) * Matrix4x4.CreateRotationY(Angles.Radians(lacet)));
            var pied = new Vector3(sommet.X * 0.1f, 0.05f, sommet.Z * 0.1f);
            Forme tige = Formes.Cone(Palette.Feuillage, 3, 0.018f, (sommet - pied).Length());
            tiges.Ajouter(tige.Transformee(Formes.Alignement(Vector3.UnitY, Vector3.Normalize(sommet - pied)) * Matrix4x4.CreateTranslation(pied)));
            if (fleuries)
                tiges.Ajouter(Formes.Sphere(Palette.Lin, 5, 2, 0.065f).Etiree(1, 0.45f, 1).TeindreDessus(Palette.LinClair, 0.9f).Vers(sommet));
        }

        return tiges;
    }
}
