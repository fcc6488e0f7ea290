using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics2D;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// A finish line along the bottom of the view for the 2D physics world: a trigger edge tagged
/// "end" across the view's width, built once when the component is made.
/// </summary>
public sealed class ScreenEdgeColliders : Component
{
    public const string EdgeName = "lowerEdge";
    public const string EndTag = "end";

    public Camera? camera;

    protected override void Awake()
    {
        camera = Camera.Main;
        if (camera is null)
        {
            return;
        }
        // the near plane's corners: with a perspective camera the edge is only as wide as the view is there
        float near = camera.NearClipPlane;
        var lowerLeft = camera.ViewportToWorldPoint(new Vector3(0f, 0f, near));
        var upperRight = camera.ViewportToWorldPoint(new Vector3(1f, 1f, near));
        var edge = new GameObject(EdgeName) { Tag = EndTag };
        edge.Transform.SetParent(Transform, worldPositionStays: true);
        var line = edge.AddComponent(new EdgeCollider2D { IsTrigger = true });
        line.Points = [new Vector2(lowerLeft.X, lowerLeft.Y), new Vector2(upperRight.X, lowerLeft.Y)];
    }
}
