using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// The drive: the player drags sideways to keep the car off the barriers until the finish line
/// with the girl comes. A barrier loses the level at once; the world bends now and then to fake curves.
/// </summary>
public sealed class DriveCar_LevelManager : LevelManager
{
    private const float SteerSmoothTime = 0.1f;
    private const float Bend = 0.003f;
    private const float BendTime = 2.5f;

    public RoadTileManager? roadTileManager;
    public Vector2 carLefRightPos = new(2.2f, -2.2f);
    public GameObject? carHolder;
    public ParticleSystem? endParticles;
    public ParticleSystem? sparksParticles;
    public SwipeHintImage? swipeHint;
    public Material[] senecBendMat = [];
    public Touch touch;
    public Camera? mainCamera;
    public float castDistance;
    public float currentVelocity;
    public Vector3 newPos;
    public CarCrashJolt? crashJolt;

    /// <summary>Eases the drawn car square into its lane beside the girl at the finish.</summary>
    public CarParking? parking;

    /// <summary>The girl at the finish, who jumps for joy once the car stops for her.</summary>
    public GirlCheer? girl;

    /// <summary>Names the loss over the crash and the lose panel.</summary>
    public CrashedWord? crashed;

    /// <summary>The road rolls under the panel, which sits below the car; the scene's own hand shows the steering swipe.</summary>
    public static readonly StartHint FirstMove = new(StartGesture.None, "DRAG LEFT OR RIGHT TO STEER") { BandHeight = -100f };

    private readonly WaitForSeconds winWait = new(2f);
    private readonly WaitForSeconds bendWait = new(0f);
    private readonly Sequence winPanelWait;

    public DriveCar_LevelManager() => winPanelWait = new Sequence().Wait(() => winWait.Seconds).Call(LevelCompleted);

    public override void StartLevelPlaying() => isPlaying = true;

    public override void PauseLevelPlaying() => isPlaying = false;

    public override void ResumeLevelPlaying() => isPlaying = true;

    public override void LevelCompleted()
    {
        UIManager.Current?.ShowWinPanel();
        EmojiParticles_Manager.instance?.PlayRandomGoodParticles();
    }

    public override void OnLevelAction(bool good)
    {
        if (!isPlaying)
        {
            return;
        }
        isPlaying = false;
        roadTileManager?.StopMoving();
        sparksParticles?.Stop();
        if (good)
        {
            endParticles?.Play();
            parking?.Park();
            girl?.Cheer();
            LevelFeedback.Vibrate(150);
            StartCoroutine(WinWait());
            EmojiParticles_Manager.instance?.PlayRandomGoodParticles();
            return;
        }
        LevelFeedback.Vibrate(300);
        // the nose slews toward the middle of the road, away from the kerb
        crashJolt?.Play(carHolder!.Transform.Position.Z >= 0f ? -1f : 1f);
        crashed?.Play();
        CameraShake.instance?.ShakeItIEnumerator();
        UIManager.Current?.OnLoseLevel();
        EmojiParticles_Manager.instance?.PlayRandomBadParticles();
    }

    protected override void Start()
    {
        mainCamera = Camera.Main;
        castDistance = Vector3.Distance(mainCamera!.Transform.Position, carHolder!.Transform.Position);
        PrepareCar();
        UIManager.Current?.EnableSlider();
        UIManager.Current?.StartCounterTime("Don’t crash to save the girl", FirstMove);
        StartLevelPlaying();
    }

    protected override void Update()
    {
        if (!isPlaying || Input.TouchCount == 0 || EventSystem.IsPointerOverUI())
        {
            return;
        }
        touch = Input.GetTouch(0);
        // A resting finger still steers, so the car keeps easing toward it. Once the finger lifts,
        // the car stays at the Z it has reached.
        if (touch.Phase is not (TouchPhase.Moved or TouchPhase.Stationary))
        {
            return;
        }
        newPos = mainCamera!.ScreenToWorldPoint(new Vector3(touch.Position, castDistance));
        float target = Mathx.Clamp(newPos.Z, carLefRightPos.Y, carLefRightPos.X);
        var holder = carHolder!.Transform;
        var at = holder.Position;
        // SmoothDamp carries its speed from frame to frame in currentVelocity, so nothing else
        // should write to that field during play.
        holder.Position = at with { Z = Mathx.SmoothDamp(at.Z, target, ref currentVelocity, SteerSmoothTime, Time.DeltaTime) };
    }

    private void PrepareCar()
    {
        var holder = carHolder!.Transform;
        float lane;
        // The car starts at one of the steering limits with the matching swipe hint: a draw of 0.7
        // gives Z -2.2 and SwipeLeft, a draw of 0.5 gives 2.2 and SwipeRight.
        if (Rng.Value > 0.5f)
        {
            swipeHint?.SwipeLeft();
            lane = carLefRightPos.Y;
        }
        else
        {
            swipeHint?.SwipeRight();
            lane = carLefRightPos.X;
        }
        holder.Position = holder.Position with { Z = lane };
        StartCoroutine(MaterialBendEffect());
    }

    private IEnumerator WinWait() => winPanelWait.Restart();

    // bend one way, hold, straighten, pause, and again, until the scene goes
    private IEnumerator MaterialBendEffect()
    {
        // Starts the road straight, whatever bend the materials already hold.
        SetBend(0f);
        // Kept outside the leg loop because leg 1 must straighten from the bend leg 0 chose.
        float b = 0f;
        while (true)
        {
            for (int leg = 0; leg < 2; leg++)
            {
                // Leg 0 waits 3 to 7 seconds on a straight road, then bends it; leg 1 holds the
                // bend for 2.5 to 5 seconds, then undoes it. If b is -0.003, the legs run 0 to
                // -0.003 and -0.003 to 0, each over 2.5 seconds.
                bendWait.Seconds = leg == 0 ? Rng.Range(3f, 7f) : Rng.Range(2.5f, 5f);
                yield return bendWait;
                if (leg == 0)
                {
                    b = Rng.Value <= 0.5f ? -Bend : Bend;
                }
                float from = leg == 0 ? 0f : b;
                float to = leg == 0 ? b : 0f;
                for (float elapsed = 0f; elapsed < BendTime;)
                {
                    elapsed += Time.DeltaTime;
                    SetBend(Mathx.Lerp(from, to, elapsed / BendTime));
                    yield return null;
                }
            }
        }
    }

    private void SetBend(float amount)
    {
        foreach (var material in senecBendMat)
        {
            material.SetFloat(Material.BendAmountXName, amount);
        }
    }
}
