using System.Numerics;

namespace TinyTrials.Engine.Input;

/// <summary>
/// One finger in the current frame. Positions are screen pixels with the origin at the bottom
/// left and y up, as the game's formulas expect; <see cref="DeltaPosition"/> is the movement since
/// the previous frame. The mouse is finger 0.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    /// <summary>Always 1: the game counts no multi-taps.</summary>
    public int TapCount => 1;
}
