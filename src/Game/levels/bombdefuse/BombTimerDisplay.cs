using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// The bomb's timer face. The level has no time limit, so the face never counts: it shows the time
/// it was armed with, its colon and lamp blinking while the cutter glides. A wire caught freezes it
/// with the colon lit; the right wire cut turns it green.
/// </summary>
public sealed class BombTimerDisplay : Component
{
    public const string Armed = "00:20";

    // the colon's blink; a space keeps the digits where they stand
    private const string ArmedDark = "00 20";

    public static readonly Color Defused = new(0.25f, 1f, 0.35f);

    public TextMesh digits = null!;
    public GameObject? lamp;
    public float elapsed;
    public bool defused;

    /// <summary>The colon and the lamp are lit for the first half of every second armed.</summary>
    public bool BlinkLit => elapsed % 1f < 0.5f;

    /// <summary>The bomb is safe: the face lights green with its colon, the lamp stays on.</summary>
    public void Defuse()
    {
        defused = true;
        digits.Text = Armed;
        digits.Color = Defused;
        if (lamp?.GetComponent<MeshRenderer>() is { } light)
        {
            light.Material.Color = Defused;
            lamp.SetActive(true);
        }
    }

    protected override void Start() => Show(true);

    protected override void Update()
    {
        if (defused)
        {
            return;
        }
        bool armed = LevelManager.Current is { isPlaying: true };
        if (armed)
        {
            elapsed += Time.DeltaTime;
        }
        Show(!armed || BlinkLit);
    }

    private void Show(bool lit)
    {
        digits.Text = lit ? Armed : ArmedDark;
        lamp?.SetActive(lit);
    }
}
