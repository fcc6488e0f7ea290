/*
 * Turns each Vibrated event into a fading rim glow: OnVibrated restarts the countdown and Update
 * runs it down, with the subscription held only between OnEnable and OnDisable.
 */
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.UI;

/// <summary>What a vibration looks like where there is no motor: the screen's rim glows for the length of the buzz.</summary>
public sealed class HapticCue : Component
{
    private const float MinimumSeconds = 0.08f;

    public Image rim = null!;
    public float peakAlpha = 0.35f;

    private IVibrator? vibrator;
    private float remaining;
    private float length;

    protected override void OnEnable()
    {
        vibrator = Runtime.Current.Services.TryGet<IVibrator>();
        if (vibrator is not null)
        {
            vibrator.Vibrated += OnVibrated;
        }
        rim.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (vibrator is not null)
        {
            vibrator.Vibrated -= OnVibrated;
        }
    }

    protected override void Update()
    {
        if (remaining <= 0f)
        {
            return;
        }
        remaining -= Time.UnscaledDeltaTime;
        rim.Enabled = remaining > 0f;
        // Fades linearly from the peak: a 40 ms buzz is raised to 0.08 s, so with 0.02 s left
        // alpha is 0.35 * 0.25 = 0.0875. The division holds because only OnVibrated makes
        // remaining positive, and it sets length first.
        rim.Color = rim.Color.WithAlpha(peakAlpha * Math.Max(0f, remaining / length));
    }

    private void OnVibrated(int milliseconds)
    {
        length = Math.Max(MinimumSeconds, milliseconds / 1000f);
        remaining = length;
        rim.Enabled = true;
    }
}
