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
    public OliveStickCatch? oliveStickCatch;
    public Vector3 startPos;
    public Vector3 endPos;
    public Touch touch;
    public Camera? mainCamera;
    public float castDistance;
    public bool canThrowToGlass;
    public bool hintActive;
    public MartiniState martiniState = MartiniState.catchOlives;

    private readonly WaitForSeconds camMoveWait = new(1f);
    private readonly WaitForSeconds basketWait = new(BasketMoveTime);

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
        SpawnBall();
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
        StartLevelPlaying();
        UIManager.Current?.EnableSlider();
        UIManager.Current?.StartCounterTime("Catch The Olives");
    }

    private void OliveInGlass()
    {
        LevelFeedback.Vibrate(75);
        basketParticles?.Play();
        doneBalls++;
        UIManager.Current?.UpdateSliderVale((doneBalls / (targetBalls * 2f)) + 0.5f);
        if (doneBalls >= targetBalls)
        {
            LevelCompleted();
        }
        StartCoroutine(MoveBasketTo());
    }

    private void SpawnBall()
    {
        var olive = ballPrefab!.Instantiate(ballSpawnPos!.Position, Quaternion.Identity);
        ballRg = olive.GetComponent<Rigidbody>();
        canThrowToGlass = true;
    }

    private IEnumerator MoveBasketTo()
    {
        yield return basketWait;
        EmojiParticles_Manager.instance?.PlayRandomGoodParticles();
        var glass = basket!.Transform;
        var from = glass.LocalPosition;
        var to = new Vector3(from.X, from.Y, Rng.Range(-moveZRange, moveZRange));
        for (float elapsed = 0f; elapsed < BasketMoveTime;)
        {
            elapsed += Time.DeltaTime;
            glass.LocalPosition = Mathx.Lerp(from, to, elapsed / BasketMoveTime);
            yield return null;
        }
        SpawnBall();
    }

    private IEnumerator MoveCamFromTo(Transform from, Transform to)
    {
        isPlaying = false;
        yield return camMoveWait;
        var cam = mainCamera!.Transform;
        for (float time = 0f; time < CamMoveTime;)
        {
            time += Time.DeltaTime;
            cam.Position = Mathx.Lerp(from.Position, to.Position, time / CamMoveTime);
            cam.Rotation = Mathx.Slerp(from.Rotation, to.Rotation, time / CamMoveTime);
            yield return null;
        }
        cam.Position = to.Position;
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
        UIManager.Current?.StartCounterTime("Toss Them Into The Glass");
        hintActive = true;
    }
}
