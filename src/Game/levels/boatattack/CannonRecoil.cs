using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>The barrel jumps back in its cradle with each shot and runs out again, so the gun is seen to be what fires.</summary>
public sealed class CannonRecoil : Component
{
    public Transform barrel = null!;

    /// <summary>How far the barrel jumps back, and the seconds it takes to run out again: less than the time between shots.</summary>
    public float kick = 0.3f;
    public float runOutTime = 0.15f;

    public float back;

    public void Kick()
    {
        back = kick;
        barrel.LocalPosition = new Vector3(-back, 0f, 0f);
    }

    protected override void Update()
    {
        if (back <= 0f)
        {
            return;
        }
        back = MathF.Max(0f, back - (kick * Time.DeltaTime / runOutTime));
        barrel.LocalPosition = new Vector3(-back, 0f, 0f);
    }
}
