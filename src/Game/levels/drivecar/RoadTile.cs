using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>One piece of road: a barrier in one of the two lanes, or the finish line.</summary>
public sealed class RoadTile : Component
{
    // in the tile's own units: how far along the tile, and the two lanes either side of the middle
    private const float LaneOffset = 0.028f;
    private const float BarrierLift = 0.002f;

    public GameObject? barrier;
    public GameObject? winCollider;

    /// <summary>A roadside sign this tile carries, if any; it does not stand at the finish.</summary>
    public GameObject? sign;

    /// <summary>The barrier at a new random place along the tile, in one lane or the other.</summary>
    public void RefreshBarrier()
    {
        barrier!.SetActive(true);
        float lane = Rng.Range(0, 2) == 0 ? -LaneOffset : LaneOffset;
        barrier.Transform.LocalPosition = new Vector3(Rng.Range(0.35f, 0.75f), lane, BarrierLift);
    }

    /// <summary>Whether the tile starts with a barrier on it; the first tiles leave the start clear.</summary>
    public bool barrierAtStart;

    /// <summary>
    /// The finish waits out of sight until the road has run its length. The tile is made after its
    /// parts, so they are awake by now, and nothing has stepped the physics yet.
    /// </summary>
    protected override void Awake()
    {
        barrier?.SetActive(barrierAtStart);
        winCollider?.SetActive(false);
    }

    public void PutWinPart()
    {
        barrier!.SetActive(false);
        winCollider!.SetActive(true);
        sign?.SetActive(false);
    }

    /// <summary>A finish past the first is never driven to; far off its word, drawn outside the haze, would float over the hills.</summary>
    public void HideFinishLabel() => winCollider?.Transform.Find("Finish Label")?.GameObject.SetActive(false);

    public Vector3 GetwinColliderPos() => winCollider!.Transform.Position;
}
