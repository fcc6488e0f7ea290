using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// Sounds a pooled burst each time it starts again. The pool restarts a copy that may still be
/// active, so the start is seen as the burst's clock going back rather than as the object waking.
/// </summary>
public sealed class BurstSound : Component
{
    public ParticleSystem burst = null!;
    public AudioSource source = null!;

    private float lastTime = float.MaxValue;

    protected override void Update()
    {
        if (burst.IsPlaying && burst.Time < lastTime)
        {
            source.Play();
        }
        lastTime = burst.IsPlaying ? burst.Time : float.MaxValue;
    }
}
