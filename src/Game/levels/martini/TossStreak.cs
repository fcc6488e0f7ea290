using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// A thin fading streak behind a tossed olive: the last few frames of its flight, drawn as a
/// ribbon narrowing to nothing. When the olive comes down the streak draws in after it and is gone.
/// </summary>
public sealed class TossStreak : Component
{
    /// <summary>How many frames of flight the streak spans.</summary>
    public const int Length = 10;

    public LineRenderer? line;

    private readonly Vector3[] points = new Vector3[Length];
    private bool flying;
    private int closing;

    /// <summary>Whether any of the streak is still drawn.</summary>
    public bool Showing => line is { Enabled: true };

    public void Play()
    {
        Array.Fill(points, Transform.Position);
        flying = true;
        closing = 0;
        line!.Enabled = true;
        Draw();
    }

    /// <summary>The olive has landed: the streak runs into it over its length.</summary>
    public void Stop() => flying = false;

    protected override void LateUpdate()
    {
        if (!Showing)
        {
            return;
        }
        Array.Copy(points, 0, points, 1, Length - 1);
        points[0] = Transform.Position;
        if (!flying && ++closing >= Length)
        {
            line!.Enabled = false;
            return;
        }
        Draw();
    }

    private void Draw()
    {
        for (int i = 0; i < Length; i++)
        {
            line!.SetPosition(i, points[i]);
        }
    }
}
