using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// The shot cycle both sniper levels play: a finger down raises the rifle into the scope, dragging
/// aims, lifting the finger fires along the view, and the camera comes back to the overview. The
/// levels differ only in reach, scope zoom, how the view is squared up and what a good hit shows.
/// </summary>
public abstract class SniperLevelBase : LevelManager
{
    public const string Instruction = "Hold To Snip On Targets";

    /// <summary>The first touch raises the rifle and its release fires, so the panel says so.</summary>
    public static readonly StartHint AimAndShoot = new(StartGesture.Hold, "HOLD TO AIM, LET GO TO SHOOT");
    public const int ImpactPoolTag = 0;
    public const int BulletPoolTag = 1;
    public const float OverviewFieldOfView = 28f;

    private const float RaiseTime = 0.35f;
    private const float ReturnTime = 0.25f;
    private const float PunchTime = 0.3f;
    private const float PunchZoom = 0.7f;
    private static readonly WaitForSeconds AfterHit = new(1.5f);
    private static readonly WaitForSeconds AfterMiss = new(0.5f);
    private static readonly WaitForSeconds WinDelay = new(1f);

    public int targetCount = 2;
    public int currentCount;
    public Camera mainCamera = null!;
    public SmoothMouseLook smoothMouseLook = null!;
    public Transform camPos1 = null!;
    public Transform camPos2 = null!;
    public Transform camSnipPos = null!;
    public LayerMask targetLayer;
    public GameObject snipCanvas = null!;
    public Transform firePoint = null!;
    public ParticleSystem? endParticles;
    public ParticleSystem? smokeParticles;
    public AudioSource? audioSource;
    public CivilianMark? civilianMark;
    public Touch touch;
    public bool canSnip;
    public bool canReturn;
    public bool fireCalled;

    // made once: a shot plays these again and again without allocating
    private readonly Sequence raise;
    private readonly Sequence afterFire;
    private readonly Sequence punch;
    private Coroutine? raiseRun;
    private Coroutine? afterFireRun;
    private Coroutine? punchRun;
    private ScopeHitMarker? hitMarker;
    private bool lastShotHit;

    protected SniperLevelBase()
    {
        raise = new Sequence()
            .Call(() =>
            {
                canSnip = false;
                canReturn = true;
            })
            .Tween(RaiseTime, t => Glide(camPos1, camPos2, t / RaiseTime))
            .Call(ScopeIn);
        afterFire = new Sequence()
            .StopIf(() => !canReturn, () => fireCalled = false)
            .Call(Recoil)
            .Yield(() => lastShotHit ? AfterHit : AfterMiss)
            .Call(ScopeOut)
            .Tween(ReturnTime, t => Glide(camPos2, camPos1, t / ReturnTime))
            .Call(BackToOverview);
        // a shot that lands on someone closes in on them for the hold
        punch = new Sequence().Tween(PunchTime, t =>
        {
            float u = MathF.Min(t / PunchTime, 1f);
            mainCamera.FieldOfView = ScopeFieldOfView * (1f - ((1f - PunchZoom) * (1f - ((1f - u) * (1f - u)))));
        });
    }

    /// <summary>How far a shot's ray reaches.</summary>
    protected abstract float ShotRange { get; }

    /// <summary>Field of view of the raised scope, in degrees.</summary>
    protected abstract float ScopeFieldOfView { get; }

    public override void StartLevelPlaying()
    {
        isPlaying = true;
        canSnip = true;
    }

    public override void PauseLevelPlaying() => isPlaying = false;

    public override void ResumeLevelPlaying() => isPlaying = true;

    public override void LevelCompleted() => LevelFeedback.Win(endParticles);

    public override void OnLevelAction(bool good)
    {
        if (!isPlaying || !LevelFeedback.Counted(good, ref currentCount, targetCount))
        {
            return;
        }
        if (currentCount >= targetCount)
        {
            isPlaying = false;
            StartCoroutine(WinLevel());
        }
        LevelFeedback.Vibrate(150);
        PraiseHit();
    }

    /// <summary>A bystander down: marked where they fell until the level ends.</summary>
    // the ring follows the hips, which the fall carries with the body
    public void MarkCivilian(CharacterBadSniper person) => civilianMark?.Show(person.ragdolColliders.Count > 0 ? person.ragdolColliders[0].Transform : person.Transform);

    /// <summary>Squares the camera up for the overview once the scope comes down.</summary>
    protected abstract void ResetCameraRotation(Transform camera);

    /// <summary>What a shot that found something does, in this level's order.</summary>
    protected abstract void OnShotHit(RaycastHit hit);

    /// <summary>Feedback for a villain down, after the vibration.</summary>
    protected abstract void PraiseHit();

    protected void BeginAfterFire(bool hit)
    {
        lastShotHit = hit;
        StopCoroutine(afterFireRun);
        afterFireRun = StartCoroutine(afterFire.Restart());
    }

    protected static void SpawnImpact(Vector3 point) => Pool?.SpawnParticleFromPool(ImpactPoolTag, point);

    protected static void React(Collider hitCollider) => hitCollider.GetComponent<SniperHitObject>()?.HitEffect();

    /// <summary>The zero vector sends the bullet straight ahead.</summary>
    protected void SpawnBullet(Vector3 target) =>
        Pool?.SpawnResetableFromPool(BulletPoolTag, firePoint.Position, mainCamera.Transform.Rotation, target);

    /// <summary>The start panel's hint; a scene whose people stand elsewhere may place it differently.</summary>
    protected virtual StartHint FirstMove => AimAndShoot;

    protected override void Start()
    {
        UIManager.Current?.EnableSlider();
        UIManager.Current?.StartCounterTime(Instruction, FirstMove);
        hitMarker = snipCanvas.GetComponentInChildren<ScopeHitMarker>(includeInactive: true);
        StartLevelPlaying();
    }

    protected override void Update()
    {
        if (!isPlaying || Input.TouchCount == 0)
        {
            return;
        }
        touch = Input.GetTouch(0);
        if (EventSystem.IsPointerOverUI(touch.FingerId))
        {
            return;
        }
        // the scope only comes up from the overview; a press during a raise leaves that raise be
        if (touch.Phase == TouchPhase.Began && !fireCalled && canSnip)
        {
            StopCoroutine(raiseRun);
            raiseRun = StartCoroutine(raise.Restart());
        }
        if ((touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) && !fireCalled)
        {
            Fire();
        }
    }

    private static MyObjectPool? Pool => MyObjectPool.instance is { IsAlive: true } pool ? pool : null;

    /// <summary>The scope view, once the rifle is up.</summary>
    private void ScopeIn()
    {
        mainCamera.Transform.Position = camSnipPos.Position;
        mainCamera.FieldOfView = ScopeFieldOfView;
        snipCanvas.SetActive(true);
        smoothMouseLook.Enabled = true;
    }

    private void Fire()
    {
        fireCalled = true;
        LevelFeedback.Vibrate(80);
        var camera = mainCamera.Transform;
        if (Physics.Raycast(camera.Position, camera.Forward, out var hit, ShotRange, targetLayer))
        {
            MarkHit(hit.Collider);
            OnShotHit(hit);
            return;
        }
        SpawnBullet(Vector3.Zero);
        BeginAfterFire(false);
    }

    /// <summary>After a shot: the report and the jolt; the scope is held a while, then the glide back to the overview.</summary>
    private void Recoil()
    {
        canReturn = false;
        audioSource?.Play();
        smokeParticles?.Play();
        if (CameraShake.instance is { IsAlive: true } shake)
        {
            shake.ShakeItIEnumerator();
        }
    }

    /// <summary>A person under the crosshair when the scope is up: the hit marker flashes and the view closes in.</summary>
    private void MarkHit(Collider hitCollider)
    {
        if (!snipCanvas.ActiveSelf || hitCollider.GetComponent<CharacterBadSniper>() is not { done: false } person)
        {
            return;
        }
        hitMarker?.Show(person.isBad);
        StopCoroutine(punchRun);
        punchRun = StartCoroutine(punch.Restart());
    }

    private void ScopeOut()
    {
        StopCoroutine(punchRun);
        mainCamera.FieldOfView = OverviewFieldOfView;
        snipCanvas.SetActive(false);
        smoothMouseLook.Enabled = false;
        ResetCameraRotation(mainCamera.Transform);
    }

    private void BackToOverview()
    {
        mainCamera.Transform.Position = camPos1.Position;
        canSnip = true;
        fireCalled = false;
    }

    /// <summary>One frame of a glide; past 1 the factor is held there.</summary>
    private void Glide(Transform from, Transform to, float factor) =>
        mainCamera.Transform.Position = Mathx.Lerp(from.Position, to.Position, factor);

    private IEnumerator WinLevel()
    {
        yield return WinDelay;
        LevelCompleted();
    }
}
