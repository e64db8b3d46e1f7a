using Fenk.Plateforme;

namespace Fenk.Interface;

/// <summary>What an ore is made of: its rock, its metal nuggets and their shine; a shine of 0 means no nuggets.</summary>
internal readonly record struct Matiere(Couleur Roche, Couleur Pepite, float Eclat);
