using System.Numerics;

namespace Game.Autoplay;

/// <summary>One frame of the built-in player's hands: which way to walk (camera-relative axes), how far to move the mouse, whether to look and to fire.</summary>
public readonly record struct AutoplayControls(Vector2 Move, Vector2 MouseDelta, bool Look, bool Fire);
