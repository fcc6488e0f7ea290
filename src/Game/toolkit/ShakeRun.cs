using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// One timed shake: a random step of the camera every frame for the shake's time, then the camera
/// back at rest. Made once and run again for later shakes.
/// </summary>
internal sealed class ShakeRun : Sequence
{
    private readonly CameraShake shake;
    private float elapsed;

    public ShakeRun(CameraShake shake)
    {
        this.shake = shake;
        Call(() => elapsed = 0f);
        While(() => elapsed < shake.shakeTime, Step);
        Call(() =>
        {
            Shaking = false;
            shake.Restore();
        });
    }

    /// <summary>
    /// From its first step to its last. A run that never got its first step (its object was
    /// off) is free again; one stopped from outside stays taken, and the next shake gets a new one.
    /// </summary>
    public bool Shaking { get; private set; }

    private void Step()
    {
        Shaking = true;
        shake.Step(shake.shakeMagnetude);
        elapsed += Time.DeltaTime;
    }
}
