using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Effects;

/// <summary>
/// A full-screen wash of colour for a moment that should hit hard: it snaps up to its peak and
/// fades, as many times as asked, down to its rest opacity, which it keeps afterwards (none: it
/// is switched off). It never takes a touch.
/// </summary>
public sealed class ScreenFlash : Component
{
    public Image image = null!;
    public float riseTime = 0.05f;
    public float fadeTime = 0.5f;
    public float peak = 0.9f;
    public float rest;

    private Color tint;
    private int pulsesLeft;
    private float clock;

    private float Period => riseTime + fadeTime;

    /// <summary>A flash covering <paramref name="canvas"/>, idle until played.</summary>
    public static ScreenFlash Over(RectTransform canvas)
    {
        var wash = UiKit.Fill(canvas, "Screen Flash");
        return wash.GameObject.AddComponent(new ScreenFlash { image = UiKit.Paint(wash, Color.Clear) });
    }

    /// <summary>Flashes <paramref name="color"/> <paramref name="pulses"/> times in a row.</summary>
    public void Play(Color color, int pulses = 1)
    {
        tint = color;
        pulsesLeft = pulses;
        clock = 0f;
        image.Enabled = true;
        Show();
    }

    protected override void Awake()
    {
        image.RaycastTarget = false;
        image.Enabled = false;
    }

    protected override void Update()
    {
        if (pulsesLeft <= 0)
        {
            return;
        }
        clock += Time.DeltaTime;
        if (clock >= Period)
        {
            clock -= Period;
            if (--pulsesLeft == 0)
            {
                image.Enabled = rest > 0f;
                image.Color = tint with { A = rest };
                return;
            }
        }
        Show();
    }

    private void Show()
    {
        float level = clock < riseTime ? clock / riseTime : 1f - ((clock - riseTime) / fadeTime);
        image.Color = tint with { A = rest + ((peak - rest) * Mathx.Clamp01(level)) };
    }
}
