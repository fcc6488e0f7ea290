using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics2D;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>Draws the screen edge trigger where it was built, a little in front of the scene.</summary>
internal sealed class EdgeMarker : Component
{
    public LineRenderer? line;

    protected override void Start()
    {
        if (line is null || Transform.Find(ScreenEdgeColliders.EdgeName)?.GetComponent<EdgeCollider2D>() is not { } edge)
        {
            return;
        }
        var points = edge.Points;
        line.PositionCount = points.Length;
        for (int i = 0; i < points.Length; i++)
        {
            line.SetPosition(i, new Vector3(points[i], -1.5f));
        }
    }
}
