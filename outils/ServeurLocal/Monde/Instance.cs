using Fenk.Noyau.Protocole;

namespace Fenk.ServeurLocal;

/// <summary>One running world: the shared "commun", or one character's "home". Its blocks and plots are its own.</summary>
internal sealed class Instance(string monde, CarteServeur carte)
{
    public string Monde { get; } = monde;

    public CarteServeur Carte { get; } = carte;

    public List<Joueur> Joueurs { get; } = [];

    public Dictionary<(int Tx, int Ty), Bloc> Blocs { get; } = [];

    public Dictionary<(int Tx, int Ty), Parcelle> Parcelles { get; } = [];

    public Bloc BlocEn(int tx, int ty) => Blocs.TryGetValue((tx, ty), out var bloc) ? bloc : Blocs[(tx, ty)] = new Bloc();

    public BlocEtat EtatBloc(int tx, int ty)
    {
        var bloc = BlocEn(tx, ty);
        return new(tx, ty, bloc.RetourMs is not null, bloc.Par);
    }
}
