using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// The parachute level: the parachutist flies on by itself, a held finger fires the jet and a
/// lifted one opens the parachute. Any "bad" obstacle loses the level, the "end" finish wins it,
/// and the slider shows how much of the way to the finish is covered.
/// </summary>
public sealed class Parachute_LevelManager : LevelManager
{
    public const string Instruction = "Hold to activate Jet";

    /// <summary>The flight runs under the panel; holding is the first move.</summary>
    public static readonly StartHint FirstMove = new(StartGesture.Hold, "HOLD TO FLY UP, LET GO TO GLIDE");
    public const int HoldVibration = 5;
    public const int CrashVibration = 300;
    public const float PraiseChance = 0.7f;

    public PrachoutCharacter prachoutCharacter = null!;
    public Transform charcterTransform = null!;
    public Transform endLine = null!;
    public CameraFollow cameraFollow = null!;
    public ParticleSystem endParticles = null!;
    public Touch touch;
    public float distanceToTarget;
    public float currentDistance;
    public UIManager? uIManager;
    public SlamWord? crashedWord;

    private readonly WaitForSeconds endWaitTime = new(0.75f);
    private readonly Sequence endWait;

    public Parachute_LevelManager() => endWait = new Sequence().Wait(() => endWaitTime.Seconds).Call(LevelCompleted);

    public override void StartLevelPlaying()
    {
        isPlaying = true;
        prachoutCharacter.isActive = true;
    }

    /// <summary>Only the finger and the slider stop; the parachutist flies on.</summary>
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
            ReachFinish();
            return;
        }
        LevelFeedback.Vibrate(CrashVibration);
        uIManager?.OnLoseLevel();
        LevelFeedback.BadEmoji();
        if (crashedWord is { Played: false })
        {
            crashedWord.Play();
        }
    }

    public override void LevelCompleted()
    {
        uIManager?.ShowWinPanel();
        LevelFeedback.GoodEmoji();
    }

    protected override void Start()
    {
        uIManager = UIManager.Current;
        distanceToTarget = Vector3.Distance(charcterTransform.Position, endLine.Position);
        uIManager?.EnableSlider();
        uIManager?.StartCounterTime(Instruction, FirstMove);
        StartLevelPlaying();
    }

    protected override void Update()
    {
        if (!isPlaying)
        {
            return;
        }
        currentDistance = Vector3.Distance(charcterTransform.Position, endLine.Position);
        uIManager?.UpdateSliderVale(1f - (currentDistance / distanceToTarget));
        if (Input.TouchCount > 0)
        {
            HandleTouch(Input.GetTouch(0));
        }
    }

    private void HandleTouch(Touch current)
    {
        bool lifted = current.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        if (EventSystem.IsPointerOverUI())
        {
            // a finger lifted over the interface still ends a jet it started, or the jet would stay on with no finger down
            if (lifted && prachoutCharacter.isFlying)
            {
                prachoutCharacter.MouseRelease();
            }
            return;
        }
        touch = current;
        if (touch.Phase == TouchPhase.Began)
        {
            prachoutCharacter.MousePressed();
        }
        else if (lifted)
        {
            prachoutCharacter.MouseRelease();
        }
        else
        {
            LevelFeedback.Vibrate(HoldVibration);
        }
    }

    private void ReachFinish()
    {
        cameraFollow.EndLineReached();
        isPlaying = false;
        endParticles.Transform.Position = charcterTransform.Position;
        endParticles.Play();
        StartCoroutine(EndWait());
        LevelFeedback.Praise(PraiseChance);
    }

    private IEnumerator EndWait() => endWait.Restart();
}
