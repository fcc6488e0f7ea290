using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Bench;

/// <summary>A pooled bullet that aims itself at its target on reuse.</summary>
public sealed class BenchBullet : Component, IObjectPoolObjects
{
    private Vector3 target;

    public void ResetBeforeRespawn() => target = Transform.Position + Transform.Forward;

    public void ResetBeforeRespawn(Vector3 pos)
    {
        target = pos;
        Transform.LookAt(target);
    }
}
