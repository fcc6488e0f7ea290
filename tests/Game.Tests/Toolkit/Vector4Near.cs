using System.Numerics;

namespace TinyTrials.Game.Tests.Toolkit;

/// <summary>Four-vectors equal to within a tolerance on every component.</summary>
internal sealed class Vector4Near(float tolerance) : IEqualityComparer<Vector4>
{
    public bool Equals(Vector4 a, Vector4 b) => Vector4.Abs(a - b) is var d && MathF.Max(MathF.Max(d.X, d.Y), MathF.Max(d.Z, d.W)) <= tolerance;

    public int GetHashCode(Vector4 obj) => 0;
}
