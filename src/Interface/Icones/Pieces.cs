using System.Numerics;

namespace Fenk.Interface;

/// <summary>Lays the pieces of an icon at one point, in drawing order, by calling <see cref="Superposition.Poser"/>.</summary>
internal delegate void Pieces(Vector2 p, ref Superposition calque);
