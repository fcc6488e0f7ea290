using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// The bomb's timer face. The level has no time limit, so the face counts up, never down: the
/// seconds and hundredths since the bomb was armed run on while the cutter glides, the lamp flashes
/// and beeps with every second and a ring pulses out round it. A wire caught stops the count where
/// it stands; the right wire cut turns the face green.
/// </summary>
public sealed class BombTimerDisplay : Component
{
    public static readonly Color Defused = new(0.25f, 1f, 0.35f);

    private const float PulseTime = 0.45f;
    private const float PulseGrowth = 1.6f;

    // every face the count can show, made once: the count wraps past 99.99 s
    private static readonly string[] SecondsFaces = Faces("", 100);
    private static readonly string[] HundredthsFaces = Faces(":", 100);

    /// <summary>The whole seconds, right of the middle of the face's left half.</summary>
    public TextMesh digits = null!;

    /// <summary>The colon and the hundredths, running too fast to read, which is the point.</summary>
    public TextMesh fraction = null!;

    public GameObject? lamp;
    public Transform? pulse;
    public AudioSource? beep;
    public float elapsed;
    public bool defused;

    /// <summary>The lamp is lit for the first half of every second armed.</summary>
    public bool BlinkLit => elapsed % 1f < 0.5f;

    /// <summary>The bomb is safe: the count stops, the face and the lamp light green and stay on.</summary>
    public void Defuse()
    {
        defused = true;
        digits.Color = Defused;
        fraction.Color = Defused;
        if (lamp?.GetComponent<MeshRenderer>() is { } light)
        {
            light.Material.Color = Defused;
            lamp.SetActive(true);
        }
        pulse?.GameObject.SetActive(false);
    }

    protected override void Start() => Show();

    protected override void Update()
    {
        if (defused || LevelManager.Current is not { isPlaying: true })
        {
            lamp?.SetActive(true);
            return;
        }
        int second = (int)elapsed;
        elapsed += Time.DeltaTime;
        if ((int)elapsed != second)
        {
            beep?.Play();
        }
        Show();
    }

    private void Show()
    {
        int hundredths = (int)(elapsed * 100f) % 10000;
        digits.Text = SecondsFaces[hundredths / 100];
        fraction.Text = HundredthsFaces[hundredths % 100];
        lamp?.SetActive(BlinkLit);
        if (pulse is not null)
        {
            // a ring thrown out from the lamp at each second, shrinking away to nothing
            float t = Mathx.Clamp01((elapsed % 1f) / PulseTime);
            float size = t >= 1f ? 0f : Mathx.Lerp(1f, PulseGrowth, t) * (1f - (t * t));
            pulse.LocalScale = new Vector3(size);
        }
    }

    private static string[] Faces(string before, int count)
    {
        var faces = new string[count];
        for (int i = 0; i < count; i++)
        {
            faces[i] = before + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        }
        return faces;
    }
}
