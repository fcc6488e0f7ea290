using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// The camera's glide at the win, from over the hand's shoulder to straight in front of the safe
/// and back enough that the open safe sits in the middle of the portrait view with the swung door
/// still in the picture beside it. A little to the hinge side, so the door shows its face.
/// </summary>
public sealed class VaultReveal : Component
{
    private const float GlideTime = 1.2f;

    public Transform view = null!;
    public Vector3 fromLook;
    public Vector3 to;
    public Vector3 look;

    private Vector3 from;
    private float clock = -1f;

    public void Play()
    {
        from = view.Position;
        clock = 0f;
    }

    protected override void LateUpdate()
    {
        if (clock < 0f || clock >= GlideTime)
        {
            return;
        }
        clock = MathF.Min(clock + Time.DeltaTime, GlideTime);
        float u = Mathx.SmoothStep(0f, 1f, clock / GlideTime);
        view.Position = Vector3.Lerp(from, to, u);
        view.LookAt(Vector3.Lerp(fromLook, look, u));
    }
}
