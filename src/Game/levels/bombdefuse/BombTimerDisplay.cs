using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// The bomb's timer face. It counts down while the level plays and stops when a wire is caught;
/// the right wire cut turns it green. The level has no time limit, so it never reaches zero: it
/// holds on its last second with the lamp still blinking. The colon stays lit, so the face always
/// reads as a time.
/// </summary>
public sealed class BombTimerDisplay : Component
{
    public const int StartSeconds = 20;

    public static readonly Color Defused = new(0.25f, 1f, 0.35f);

    // every face the timer can show, made once, so counting allocates nothing
    private static readonly string[] Faces = MakeFaces();

    public TextMesh digits = null!;
    public GameObject? lamp;
    public float elapsed;
    public bool defused;

    /// <summary>The whole seconds left on the face.</summary>
    public int SecondsShown => Math.Max(1, StartSeconds - (int)elapsed);

    /// <summary>The bomb is safe: the face stops where it was and lights green, the lamp stays on.</summary>
    public void Defuse()
    {
        defused = true;
        digits.Color = Defused;
        if (lamp?.GetComponent<MeshRenderer>() is { } light)
        {
            light.Material.Color = Defused;
            lamp.SetActive(true);
        }
    }

    protected override void Start() => Show();

    protected override void Update()
    {
        if (defused || LevelManager.Current is not { isPlaying: true })
        {
            return;
        }
        elapsed += Time.DeltaTime;
        Show();
    }

    private void Show()
    {
        digits.Text = Faces[SecondsShown];
        lamp?.SetActive(elapsed % 1f < 0.5f);
    }

    private static string[] MakeFaces()
    {
        var faces = new string[StartSeconds + 1];
        for (int s = 0; s <= StartSeconds; s++)
        {
            faces[s] = $"00:{s:00}";
        }
        return faces;
    }
}
