using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics2D;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>A 2D body that starts its fall again whenever it touches the screen's finish line.</summary>
internal sealed class EdgeCatcher : Component
{
    public Vector3 start;
    public EdgeCount? count;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(ScreenEdgeColliders.EndTag) || GetComponent<Rigidbody2D>() is not { } body)
        {
            return;
        }
        body.Velocity = Vector2.Zero;
        body.Position = new Vector2(start.X, start.Y);
        count?.Add();
    }
}
