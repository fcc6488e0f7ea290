using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>Where a sniper scene puts its camera and what its rifle and sky are like.</summary>
public sealed record SniperRigSettings
{
    /// <summary>The overview point, and the points the rifle is raised through and aimed from; world positions.</summary>
    public required Vector3 Overview { get; init; }

    public required Vector3 Raised { get; init; }

    public required Vector3 Scoped { get; init; }

    /// <summary>Turn of the rig the camera sits on, in degrees; the overview looks along the rig.</summary>
    public Vector3 RigAngles { get; init; }

    /// <summary>Units a bullet flies each physics step: quick enough to land before its target reacts.</summary>
    public required float BulletSpeed { get; init; }

    /// <summary>
    /// Where the scope first looks below the overview's line of sight, in degrees; the first
    /// raise opens on the people instead of the wall above them.
    /// </summary>
    public float FirstAimDown { get; init; }

    public int TargetCount { get; init; } = 2;

    public required Color Sky { get; init; }

    /// <summary>Where the win confetti bursts.</summary>
    public required Vector3 Confetti { get; init; }
}
