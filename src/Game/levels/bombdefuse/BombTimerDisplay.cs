using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// The bomb's timer face. It counts down while the level plays and stops when a wire is caught.
/// The level has no time limit, so it never reaches zero: it holds on its last second with the
/// colon and the lamp still blinking.
/// </summary>
public sealed class BombTimerDisplay : Component
{
    public const int StartSeconds = 20;

    // every face the timer can show, made once, so counting allocates nothing
    private static readonly string[] Faces = MakeFaces(':');
    private static readonly string[] BlinkFaces = MakeFaces(' ');

    public TextMesh digits = null!;
    public GameObject? lamp;
    public float elapsed;

    /// <summary>The whole seconds left on the face.</summary>
    public int SecondsShown => Math.Max(1, StartSeconds - (int)elapsed);

    protected override void Start() => Show();

    protected override void Update()
    {
        if (LevelManager.Current is not { isPlaying: true })
        {
            return;
        }
        elapsed += Time.DeltaTime;
        Show();
    }

    private void Show()
    {
        bool lit = elapsed % 1f < 0.5f;
        digits.Text = (lit ? Faces : BlinkFaces)[SecondsShown];
        lamp?.SetActive(lit);
    }

    private static string[] MakeFaces(char colon)
    {
        var faces = new string[StartSeconds + 1];
        for (int s = 0; s <= StartSeconds; s++)
        {
            faces[s] = $"00{colon}{s:00}";
        }
        return faces;
    }
}
