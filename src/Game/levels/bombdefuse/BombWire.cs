using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>One wire of the bomb: its colour and the two halves that part when it is cut.</summary>
public sealed class BombWire : Component
{
    public const float PartDistance = 0.25f;

    public ColorSelect colorSelect;
    public Transform leftOne = null!;
    public Transform rightOne = null!;

    /// <summary>Makes the cut look like one: the halves spring back with sparks.</summary>
    public WireSnap? snap;

    public void CutWire()
    {
        rightOne.Position -= Vector3.UnitZ * PartDistance;
        leftOne.Position += Vector3.UnitZ * PartDistance;
        snap?.Play();
    }
}
