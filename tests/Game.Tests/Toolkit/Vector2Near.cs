using System.Numerics;

namespace TinyTrials.Game.Tests.Toolkit;

/// <summary>Points equal to within a tolerance on both axes.</summary>
internal sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;

    public int GetHashCode(Vector2 obj) => 0;
}
