using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics2D;

/// <summary>Settings of the current runtime's 2D physics.</summary>
public static class Physics2D
{
    public static Vector2 Gravity
    {
        get => PhysicsWorld2D.Of(Runtime.Current).Gravity;
        set => PhysicsWorld2D.Of(Runtime.Current).Gravity = value;
    }
}
