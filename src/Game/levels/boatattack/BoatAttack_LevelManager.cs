using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// The boat attack level: the player's boat runs its course on its own while enemy boats come up
/// alongside. A finger held on the scene fires the cannon, dragging aims it; sinking
/// <see cref="targetBoats"/> boats wins, a boat left alongside rams for a life, and reaching the
/// end of the course short of the target loses. The start panel says so and the progress slider
/// counts the boats sunk, since the player could not guess an ending the game decides.
/// </summary>
public sealed class BoatAttack_LevelManager : LevelManager
{
    public const int ShotTag = 0;
    public const int EnemyBoatTag = 1;
    public const int ShotVibration = 75;
    public const int RamVibration = 300;
    public const float PraiseChance = 0.7f;
    public const string Instruction = "Hold to fire — sink 5 raiders";

    /// <summary>A finger held anywhere fires at once and its drag aims, so the panel acts that out.</summary>
    public static readonly StartHint FirstMove = new(StartGesture.Hold, "HOLD TO FIRE, DRAG TO AIM");

    // how far out the opening raider swerves in from: it arrives as the start panel goes
    private const float OpeningSwerve = 40f;

    private static readonly WaitForSeconds WinWait = new(1.2f);

    // long enough to read why the level ended before the lose panel comes over it
    private static readonly WaitForSeconds GateWait = new(1.5f);

    public Transform playerBoatTransform = null!;
    public float speed = 1f;
    public Transform startPoint = null!;
    public Transform endPoint = null!;
    public float currentMoveTime;
    public Camera mainCamera = null!;
    public Transform firingPoint = null!;
    public float firingCoolDown = 0.2f;
    public float currentFiretime;
    public int maxActiveBoats = 3;
    public int currentActiveBoats;
    public ParticleSystem endParticles = null!;
    public Touch touch;
    public bool canFire;
    public MyObjectPool? objectPool;
    public int targetBoats = 5;
    public int sunkBoats;
    public AudioSource? cannonSound;
    public ParticleSystem? muzzleFlash;
    public CannonRecoil? recoil;

    /// <summary>What a ram does to the player's boat and the screen.</summary>
    public RamMoment? rammed;

    /// <summary>The side offset of a raider alongside from the first frame, one of the lanes raiders come in; 0 for none.</summary>
    public float openingLane;

    private readonly WaitForSeconds spawnWait = new(0f);

    /// <summary>The raider turning in to ram, or locked on the bow after its ram; none if the bow is clear.</summary>
    public EnemyBoat? OnTheBow { get; private set; }

    /// <summary>Gives the bow to <paramref name="boat"/> if no other raider has it, so rams come one at a time.</summary>
    public bool TakeTheBow(EnemyBoat boat)
    {
        if (OnTheBow is { } other && other != boat && other.IsAlive)
        {
            return false;
        }
        OnTheBow = boat;
        return true;
    }

    public void LeaveTheBow(EnemyBoat boat)
    {
        if (OnTheBow == boat)
        {
            OnTheBow = null;
        }
    }

    public override void StartLevelPlaying()
    {
        isPlaying = true;
        StartCoroutine(EnemyBoatsSequence());
    }

    public override void PauseLevelPlaying() => isPlaying = false;

    public override void ResumeLevelPlaying() => isPlaying = true;

    public override void OnLevelAction(bool good)
    {
        if (!isPlaying)
        {
            return;
        }
        // a sunk boat and a boat that rammed are both out of the fight, so either frees its place
        currentActiveBoats--;
        if (good)
        {
            BoatSunk();
            return;
        }
        rammed?.Play();
        LevelFeedback.Vibrate(RamVibration);
        UIManager.Current?.DecreaseLive();
        LevelFeedback.BadEmoji();
    }

    public override void LevelCompleted()
    {
        isPlaying = false;
        LevelFeedback.Win(endParticles);
    }

    public void SpawnEnemyBoat()
    {
        int z = Rng.Value > 0.5f ? -Rng.Range(20, 50) : Rng.Range(20, 50);
        int k = Rng.Range(35, 50);
        var player = playerBoatTransform.Position;
        var position = player + new Vector3(player.Y - k, 0f, z);
        TakeBoat(position)?.StartMoving(playerBoatTransform, z);
    }

    /// <summary>A raider already keeping pace in <see cref="openingLane"/> as the level opens, so the first move has a target in sight.</summary>
    private void SendOpeningRaider()
    {
        if (openingLane == 0f)
        {
            return;
        }
        currentActiveBoats++;
        TakeBoat(playerBoatTransform.Position)?.StartAlongside(playerBoatTransform, openingLane, OpeningSwerve);
    }

    private EnemyBoat? TakeBoat(Vector3 position) => objectPool?.SpawnFromPoolAndReturn(EnemyBoatTag, position)?.GetComponent<EnemyBoat>();

    protected override void Start()
    {
        objectPool = MyObjectPool.instance is { IsAlive: true } pool ? pool : null;
        // the level still begins at once: the first touch under the panel already fires
        UIManager.Current?.EnableSlider();
        UIManager.Current?.StartCounterTime(Instruction, FirstMove);
        StartLevelPlaying();
        SendOpeningRaider();
    }

    protected override void Update()
    {
        if (!isPlaying)
        {
            return;
        }
        ReadTouch();
        Fire(Time.DeltaTime);
        FollowCourse(Time.DeltaTime);
    }

    /// <summary>A finger held anywhere on the scene keeps the cannon firing.</summary>
    private void ReadTouch()
    {
        canFire = false;
        if (Input.TouchCount == 0 || EventSystem.IsPointerOverUI())
        {
            return;
        }
        touch = Input.GetTouch(0);
        canFire = touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
    }

    private void Fire(float dt)
    {
        currentFiretime += dt;
        if (!canFire || currentFiretime < firingCoolDown)
        {
            return;
        }
        currentFiretime = 0f;
        LevelFeedback.Vibrate(ShotVibration);
        objectPool?.SpawnResetableFromPool(ShotTag, firingPoint.Position, mainCamera.Transform.Rotation);
        cannonSound?.Play();
        muzzleFlash?.Restart();
        recoil?.Kick();
    }

    private void FollowCourse(float dt)
    {
        currentMoveTime += dt * speed;
        playerBoatTransform.Position = Mathx.Lerp(startPoint.Position, endPoint.Position, currentMoveTime);
        if (currentMoveTime >= 1f)
        {
            // the end of the course with boats still to sink
            isPlaying = false;
            LevelFeedback.BadEmoji();
            StartCoroutine(LoseAtTheGate());
        }
    }

    private void BoatSunk()
    {
        sunkBoats++;
        UIManager.Current?.UpdateSliderVale(sunkBoats / (float)targetBoats);
        LevelFeedback.Praise(PraiseChance);
        if (sunkBoats >= targetBoats)
        {
            isPlaying = false;
            StartCoroutine(CompleteAfterTheLastSinks());
        }
    }

    /// <summary>Spawns the next enemy boat every 3 to 6 seconds while there is room for one, for the rest of the level.</summary>
    private IEnumerator EnemyBoatsSequence()
    {
        while (true)
        {
            if (!isPlaying)
            {
                yield return null;
            }
            spawnWait.Seconds = Rng.Range(3f, 6f);
            yield return spawnWait;
            if (currentActiveBoats < maxActiveBoats)
            {
                currentActiveBoats++;
                SpawnEnemyBoat();
            }
        }
    }

    private IEnumerator LoseAtTheGate()
    {
        yield return GateWait;
        UIManager.Current?.OnLoseLevel();
    }

    private IEnumerator CompleteAfterTheLastSinks()
    {
        yield return WinWait;
        LevelCompleted();
    }
}
