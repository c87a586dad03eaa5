using System.Numerics;

namespace RunwayDuel.Desktop.Interface;

/// <summary>Where the pointer is and whether its button is held, as the interface needs it for hover and press looks.</summary>
public readonly record struct PointerState(Vector2 Position, bool Held);
