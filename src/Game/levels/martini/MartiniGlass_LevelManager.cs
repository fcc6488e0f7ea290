using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// The martini level: olives are caught on a stick, then tossed one by one into a glass with an
/// upward swipe while a line previews the flight. Each olive in the glass moves the glass; each
/// miss costs a life.
/// </summary>
public sealed partial class MartiniGlass_LevelManager : LevelManager
{
    private const float CamMoveTime = 0.75f;
    private const float BasketMoveTime = 0.4f;
    private const float SwipeLift = 1f;
    private const float ThrowLift = 3f;

    // a play throws the first olive, one after each olive in the glass and one after each miss;
    // three lives and the flying heart's allow four misses
    private const int MostMisses = 4;

    public Transform? camCatchTransform;
    public Transform? camThrowTransform;
    public Vector3 forceMultiplier = Vector3.One;
    public Template? ballPrefab;
    public Transform? ballSpawnPos;
    public int targetBalls = 3;
    public int doneBalls;
    public Rigidbody? ballRg;
    public GameObject? basket;
    public float moveZRange = 1f;
    public ParticleSystem? endParticles;
    public ParticleSystem? basketParticles;
    public LineRenderer? lineVisuale;
    public int segments = 15;
    public SwipeHintImage? swipeHint;

    /// <summary>
    /// A ring where the previewed flight comes down to the glass's rim, at the height the scene
    /// gives it; the preview runs to it, so the swipe shows where the olive lands.
    /// </summary>
    public Transform? landingMark;
    public OliveStickCatch? oliveStickCatch;

    /// <summary>Marks where a missed olive fell, so a lost life shows its reason.</summary>
    public MissMarker? missMarker;

    /// <summary>The drink sloshes as each olive drops in.</summary>
    public DrinkWobble? drinkWobble;

    /// <summary>Leans the camera in over the finished drink at the win.</summary>
    public GlassCloseUp? closeUp;
    public Vector3 startPos;
    public Vector3 endPos;
    public Touch touch;
    public Camera? mainCamera;
    public float castDistance;
    public bool canThrowToGlass;
    public bool hintActive;
    public MartiniState martiniState = MartiniState.catchOlives;

    /// <summary>Every tap of the catching stage thrusts the stick.</summary>
    public static readonly StartHint CatchMove = new(StartGesture.Tap, "TAP TO THRUST THE STICK");

    /// <summary>Only a swipe throws, and a tap leaves the olive where it is; the scene's own hand shows the swipe, under the band over the shelves.</summary>
    public static readonly StartHint ThrowMove = new(StartGesture.None, "SWIPE UP TO TOSS AN OLIVE") { BandHeight = 1150f };

    private readonly WaitForSeconds camMoveWait = new(1f);
    private readonly WaitForSeconds basketWait = new(BasketMoveTime);
    private readonly GlassMove glassMove;
    private readonly Sequence camMove;

    // thrown olives are never removed, so the level makes all a play can throw before it starts
    private readonly List<Rigidbody> olives = [];
    private int spawnedOlives;

    // the olive last tossed: a miss is marked where it lies
    private Rigidbody? thrown;
    private OliveThrow? thrownOlive;

    /// <summary>The olive tossed last while it is still in the air: neither in the glass nor down on the table.</summary>
    internal Transform? Flying => thrownOlive is { done: false, waitRotine: null } && thrown is { IsKinematic: false } ? thrown.Transform : null;
    private Transform? camFrom;
    private Transform? camTo;

    public MartiniGlass_LevelManager()
    {
        glassMove = new GlassMove(this);
        camMove = new Sequence().Wait(camMoveWait).Tween(CamMoveTime, CamStep).Call(CamArrived);
    }

    public override void StartLevelPlaying()
    {
        isPlaying = true;
        hintActive = true;
        oliveStickCatch?.StartPlaying();
    }

    public override void PauseLevelPlaying() => isPlaying = false;

    public override void ResumeLevelPlaying() => isPlaying = true;

    public override void LevelCompleted()
    {
        isPlaying = false;
        endParticles?.Play();
        UIManager.Current?.ShowWinPanel();
        closeUp?.Play(mainCamera!.Transform);
    }

    public override void OnLevelAction(bool good)
    {
        if (!isPlaying)
        {
            return;
        }
        if (good)
        {
            OliveInGlass();
            return;
        }
        EmojiParticles_Manager.instance?.PlayRandomBadParticles();
        LevelFeedback.Vibrate(250);
        CameraShake.instance?.ShakeItIEnumerator();
        UIManager.Current?.DecreaseLive();
        bool lost = UIManager.Current?.levelLosed ?? false;
        if (thrown is not null)
        {
            missMarker?.Show(thrown.Position, lost);
        }
        if (lost)
        {
            // the camera stays on the olive that lost the level, and no other comes to stand in front of it
            return;
        }
        closeUp?.EndMiss();
        SpawnBall();
    }

    /// <summary>A tossed olive has come down on the table: if missing would lose the level, the camera follows it in beside the glass.</summary>
    internal void OliveOnTable(Transform olive)
    {
        if (isPlaying && UIManager.Current is { currentLivesCount: <= 1 })
        {
            closeUp?.PlayMiss(mainCamera!.Transform, olive);
        }
    }

    /// <summary>The stick has all its olives: glide the camera over to the glass for the throwing stage.</summary>
    public void GoToNextState()
    {
        if (martiniState != MartiniState.catchOlives)
        {
            return;
        }
        martiniState = MartiniState.throwOlives;
        StartCoroutine(MoveCamFromTo(camCatchTransform!, camThrowTransform!));
    }

    protected override void Start()
    {
        mainCamera = Camera.Main;
        lineVisuale!.PositionCount = segments;
        castDistance = Vector3.Distance(mainCamera!.Transform.Position, ballSpawnPos!.Position);
        martiniState = MartiniState.catchOlives;
        MakeOlives();
        StartLevelPlaying();
        UIManager.Current?.EnableSlider();
        UIManager.Current?.StartCounterTime("Catch The Olives", CatchMove);
    }

    private void OliveInGlass()
    {
        // an olive that touched the table and then bounced in after all
        closeUp?.EndMiss();
        LevelFeedback.Vibrate(75);
        basketParticles?.Play();
        drinkWobble?.Play();
        doneBalls++;
        UIManager.Current?.UpdateSliderVale((doneBalls / (targetBalls * 2f)) + 0.5f);
        if (doneBalls >= targetBalls)
        {
            LevelCompleted();
        }
        StartCoroutine(MoveBasketTo());
    }

    /// <summary>Puts the next olive at the spawn point, held still until it is thrown.</summary>
    internal void SpawnBall()
    {
        var olive = spawnedOlives < olives.Count ? olives[spawnedOlives] : MakeOlive();
        spawnedOlives++;
        olive.Transform.Position = ballSpawnPos!.Position;
        olive.Transform.Rotation = Quaternion.Identity;
        olive.GameObject.SetActive(true);
        ballRg = olive;
        canThrowToGlass = true;
    }

    private void MakeOlives()
    {
        while (olives.Count < targetBalls + MostMisses + 1)
        {
            MakeOlive();
        }
    }

    private Rigidbody MakeOlive()
    {
        var olive = ballPrefab!.Instantiate(ballSpawnPos!.Position, Quaternion.Identity);
        olive.SetActive(false);
        var body = olive.GetComponent<Rigidbody>()!;
        olives.Add(body);
        return body;
    }

    // a second olive can land while the glass still moves for the first; each gets its move
    private IEnumerator MoveBasketTo() => (glassMove.Busy ? new GlassMove(this) : glassMove).Run(BasketMoveTime, basketWait);

    private IEnumerator MoveCamFromTo(Transform from, Transform to)
    {
        isPlaying = false;
        camFrom = from;
        camTo = to;
        return camMove.Restart();
    }

    private void CamStep(float time)
    {
        var cam = mainCamera!.Transform;
        cam.Position = Mathx.Lerp(camFrom!.Position, camTo!.Position, time / CamMoveTime);
        cam.Rotation = Mathx.Slerp(camFrom.Rotation, camTo.Rotation, time / CamMoveTime);
    }

    private void CamArrived()
    {
        mainCamera!.Transform.Position = camTo!.Position;
        isPlaying = true;
        if (martiniState == MartiniState.throwOlives)
        {
            BeginThrowing();
        }
    }

    private void BeginThrowing()
    {
        SpawnBall();
        swipeHint?.GameObject.SetActive(true);
        swipeHint?.SwipeUp();
        UIManager.Current?.StartCounterTime("Toss Them Into The Glass", ThrowMove);
        hintActive = true;
    }
}
