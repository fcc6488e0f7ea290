using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// The rim a cut leaves on the block beside it: a dark, scorched band on the face and, along
/// the very edge, molten brass glowing white-hot at first and cooling to a dull red throb.
/// Switched off until the neighbour burns; goes with its own block when that burns too.
/// </summary>
public sealed class CutEdge : Component
{
    /// <summary>How long a fresh cut drips.</summary>
    public const float HotTime = 1.4f;

    private const float FlashTime = 0.2f;
    private const float CoolTime = 2.5f;
    private static readonly Color WhiteHot = new(1f, 0.96f, 0.72f);
    private static readonly Color Molten = new(1f, 0.5f, 0.1f);
    private static readonly Color Ember = new(0.9f, 0.2f, 0.06f);

    public LineRenderer glow = null!;

    /// <summary>The edge's points in its block's frame, for drips to fall from.</summary>
    public Vector3[] points = [];

    private float clock;

    public bool Hot => GameObject.ActiveSelf && clock < HotTime;

    public void Light()
    {
        clock = 0f;
        GameObject.SetActive(true);
        Paint();
    }

    /// <summary>A point somewhere along the edge, in the world.</summary>
    public Vector3 PointAt(float u)
    {
        float at = u * (points.Length - 1);
        int i = Math.Min((int)at, points.Length - 2);
        return Transform.TransformPoint(Vector3.Lerp(points[i], points[i + 1], at - i));
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        Paint();
    }

    private void Paint()
    {
        Color hot;
        if (clock < FlashTime)
        {
            hot = Color.Lerp(WhiteHot, Molten, clock / FlashTime);
        }
        else
        {
            // cools toward an ember that keeps throbbing, so the cut still reads as burnt through
            float throb = 0.9f + (0.1f * MathF.Sin(clock * 6f));
            hot = Color.Lerp(Molten, Ember, (clock - FlashTime) / CoolTime) * throb;
        }
        hot = hot with { A = 1f };
        glow.StartColor = hot;
        glow.EndColor = hot;
        float width = clock < FlashTime ? 0.08f : 0.05f;
        glow.StartWidth = width;
        glow.EndWidth = width;
    }
}
