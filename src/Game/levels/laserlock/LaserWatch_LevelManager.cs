using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// The laser lock level: a finger down lights the laser, dragging moves the hand across the lock
/// within a box, lifting the finger puts the hand back. Burning <see cref="targetCount"/> pieces
/// within the HUD's 60 seconds wins.
/// </summary>
public sealed class LaserWatch_LevelManager : LevelManager
{
    public const string Instruction = "Use the laser to cut the orange lock ";

    /// <summary>
    /// The first touch already burns: the laser is on while the finger is down. The scene's own hand
    /// shows the drag; the panel lies over the dial, between the lock and the hand, leaving the
    /// alarm, the whole lock and the hand in view.
    /// </summary>
    public static readonly StartHint FirstMove = new(StartGesture.None, "HOLD AND DRAG THE BEAM OVER THE LOCK") { BandHeight = 350f };
    public const string WinTrigger = "win";
    public const float TimeLimit = 60f;

    public Vector4 yzRange;
    public Transform handTransform = null!;
    public LaserController laserHolder = null!;
    public Animator winAnimator = null!;
    public ShacklePop? shacklePop;

    /// <summary>Takes the hand out of the picture once the lock is cut.</summary>
    public HandWithdraw? handWithdraw;

    /// <summary>Brings the camera round to the open safe at the win.</summary>
    public VaultReveal? reveal;
    public int targetCount = 12;
    public int currentCount;
    public ParticleSystem endParticles = null!;
    public SwipeHintImage swipeHint = null!;
    public Touch touch;
    public Camera mainCamera = null!;
    public float castDistance;
    public Vector3 offset;
    public Vector3 handStartPos;

    private readonly WaitForSeconds winAnimationTime = new(3f);
    private readonly Sequence winAnimationWait;

    public LaserWatch_LevelManager() => winAnimationWait = new Sequence().Wait(() => winAnimationTime.Seconds).Call(LevelCompleted);

    public override void StartLevelPlaying() => UIManager.Current?.StartTimer(TimeLimit);

    public override void PauseLevelPlaying() => isPlaying = false;

    public override void ResumeLevelPlaying() => isPlaying = true;

    public override void OnLevelAction(bool good)
    {
        // currentCount is passed by reference, so the comparison below sees the value Counted
        // leaves in it.
        if (!isPlaying || !LevelFeedback.Counted(good, ref currentCount, targetCount))
        {
            return;
        }
        if (currentCount >= targetCount)
        {
            StartCoroutine(LevelCompleteRotine());
        }
    }

    public override void LevelCompleted() => LevelFeedback.Win(endParticles);

    public void MouseRelaease()
    {
        handTransform.Position = handStartPos;
        laserHolder.TurnOff();
    }

    protected override void Start()
    {
        mainCamera = Camera.Main!;
        castDistance = mainCamera.WorldToScreenPoint(handTransform.Position).Z;
        handStartPos = handTransform.Position;
        UIManager.Current?.EnableSlider();
        UIManager.Current?.StartCounterTime(Instruction, true, FirstMove);
        swipeHint.SwipeUp();
        isPlaying = true;
    }

    protected override void Update()
    {
        if (Input.TouchCount == 0)
        {
            return;
        }
        var current = Input.GetTouch(0);
        // a lifted finger always puts the laser out, wherever it was lifted
        if (current.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            touch = current;
            MouseRelaease();
            return;
        }
        if (!isPlaying || EventSystem.IsPointerOverUI())
        {
            return;
        }
        touch = current;
        var w = mainCamera.ScreenToWorldPoint(new Vector3(touch.Position, castDistance));
        if (touch.Phase == TouchPhase.Began)
        {
            swipeHint.StopHand();
            laserHolder.TurnOn();
            offset = handTransform.Position - w;
        }
        else if (touch.Phase == TouchPhase.Moved)
        {
            MoveHand(w + offset);
        }
    }

    /// <summary>The hand follows the finger in height and across, never toward the lock.</summary>
    private void MoveHand(Vector3 p)
    {
        var at = handTransform.Position;
        handTransform.Position = new Vector3(
            at.X,
            Mathx.Clamp(p.Y, yzRange.X, yzRange.Y),
            Mathx.Clamp(p.Z, yzRange.Z, yzRange.W));
    }

    private IEnumerator LevelCompleteRotine()
    {
        isPlaying = false;
        LevelFeedback.GoodEmoji();
        shacklePop?.Play();
        winAnimator.Enabled = true;
        winAnimator.SetTrigger(WinTrigger);
        laserHolder.TurnOff();
        handWithdraw?.Play();
        reveal?.Play();
        return winAnimationWait.Restart();
    }
}
