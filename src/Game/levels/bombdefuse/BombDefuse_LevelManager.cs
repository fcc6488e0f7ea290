using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// The bomb level: one colour is asked for, a tap sends the gliding cutter onto the wire behind
/// it, and that wire's colour alone decides the level. There are no lives and no timer.
/// </summary>
public sealed class BombDefuse_LevelManager : LevelManager
{
    public CutterObject cutterObject = null!;
    public ColorSelect colorSelect;
    public ParticleSystem explosionParticles = null!;
    public GameObject bombObject = null!;
    public ParticleSystem endParticles = null!;
    public Touch touch;

    /// <summary>The first tap is already the cut, so the panel says when to tap; it sits low, under the cutter's whole glide.</summary>
    public static readonly StartHint FirstMove = new(StartGesture.Tap, "TAP WHEN THE CUTTER IS ON IT") { BandHeight = 220f };

    /// <summary>Sounds with the explosion.</summary>
    public AudioSource? explosionSound;

    /// <summary>The bomb's timer face: stopped and green once the bomb is safe.</summary>
    public BombTimerDisplay? timerDisplay;

    /// <summary>The blast seen: the screen whites out, the camera jolts.</summary>
    public ScreenFlash? blastFlash;
    public CameraShake? blastShake;

    /// <summary>The warning between the jaws opening on a wrong wire and the blast.</summary>
    public WrongWireMoment? wrongWire;

    /// <summary>What the blast leaves on the bench, hidden till then.</summary>
    public BombRemains? remains;

    private static readonly Color BlastGlare = new(1f, 0.93f, 0.7f);

    /// <summary>
    /// The colour asked for a draw r in [0, 1]. A draw of exactly 0.33 falls between the red and
    /// the green bands and so asks for blue.
    /// </summary>
    public static ColorSelect ColorFor(float r) => r switch
    {
        < 0.33f => ColorSelect.red,
        > 0.33f and < 0.66f => ColorSelect.green,
        _ => ColorSelect.blue,
    };

    public override void StartLevelPlaying()
    {
        isPlaying = true;
        cutterObject.StartMoving();
    }

    public override void PauseLevelPlaying() => isPlaying = false;

    public override void ResumeLevelPlaying() => isPlaying = true;

    public override void OnLevelAction(bool good)
    {
        if (!isPlaying)
        {
            return;
        }
        if (good)
        {
            LevelFeedback.Praise(0.5f);
            return;
        }
        LevelFeedback.Vibrate(300);
        UIManager.Current?.OnLoseLevel();
        LevelFeedback.BadEmoji();
    }

    public override void LevelCompleted()
    {
        isPlaying = false;
        LevelFeedback.Win(endParticles);
    }

    public void TouchPressed()
    {
        if (cutterObject.TouchPressed())
        {
            isPlaying = false;
        }
    }

    /// <summary>The cutter's jaws are open round <paramref name="wire"/>; only its cut decides the level.</summary>
    public void WireBitten(BombWire wire)
    {
        if (wire.colorSelect != colorSelect)
        {
            wrongWire?.Play(wire.Transform.Position);
        }
    }

    public void WireSelected(ColorSelect color)
    {
        if (color == colorSelect)
        {
            LevelFeedback.Vibrate(120);
            timerDisplay?.Defuse();
            LevelCompleted();
            return;
        }
        bombObject.SetActive(false);
        explosionParticles.Play();
        cutterObject.BlowAway();
        explosionSound?.Play();
        blastFlash?.Play(BlastGlare);
        blastShake?.ShakeItDeath();
        remains?.Show();
        LevelFeedback.Vibrate(400);
        UIManager.Current?.OnLoseLevel();
        LevelFeedback.BadEmoji();
    }

    protected override void Start()
    {
        colorSelect = ColorFor(Rng.Value);
        UIManager.Current?.StartCounterTime(WireMarks.Instruction(colorSelect), FirstMove);
        StartLevelPlaying();
    }

    protected override void Update()
    {
        if (!isPlaying || Input.TouchCount == 0 || EventSystem.IsPointerOverUI())
        {
            return;
        }
        touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            TouchPressed();
        }
    }
}
