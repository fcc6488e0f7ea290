using System.Numerics;

namespace TinyTrials.Engine.Input;

/// <summary>A pointer change that has to wait for the next frame to be seen.</summary>
internal readonly record struct PointerEvent(PointerEventKind Kind, int FingerId, Vector2 Position);
