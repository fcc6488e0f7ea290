/*
 * Runs one round of gun building, from scattering the parts to the win. Start places a random
 * model and its parts, then lets play begin; from then on Update turns the first touch into pick
 * up, drag and release. Letting go hands the part to its own MouseReleased, while OnLevelAction
 * counts the good placements and ends the round at the last one. The isPlaying flag gates both
 * paths, and currentItem links them, since the put effect appears where that part lies.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// The gun builder level: one gun model is picked, its parts are scattered over shuffled slots
/// on the table, and the player drags each part to its place. Every part placed wins; nothing loses.
/// </summary>
public sealed class GunBuilder_LevelManager : LevelManager
{
    public const string Instruction = "Drag To Build Gun";

    /// <summary>The scene's own hand shows the drag.</summary>
    public static readonly StartHint FirstMove = new(StartGesture.None, "DRAG EACH PART ONTO ITS OUTLINE") { BandHeight = 618f };

    /// <summary>
    /// Must exceed the camera's height of 12.5 above the bench, or the ray would stop short of the
    /// parts.
    /// </summary>
    private const float PickReach = 100f;

    public Transform puzzleSpawPosition = null!;
    public Template[] puzzlePrefbs = [];
    public Transform[] RandomPositions = [];
    /// <summary>
    /// A bit mask, not a layer number: layer 10 is given as 1 &lt;&lt; 10, which is 1024.
    /// </summary>
    public LayerMask pieceLayer;
    public ParticleSystem endParticles = null!;
    public ParticleSystem putparticle = null!;
    public SwipeHintImage swipeHint = null!;
    public bool swipeStoped;
    public GunDragPiece? currentItem;
    public GunPrefabHolder dragPuzzleHolder = null!;
    public Touch touch;
    public Camera mainCamera = null!;
    /// <summary>
    /// Depth of the held part from the camera, measured at pick up and reused for the whole drag.
    /// </summary>
    public float castDistance;
    public bool hasItem;
    public int TargetPieces;
    public int currentPieces;
    public GunShowcase? showcase;

    public override void StartLevelPlaying() => isPlaying = true;

    public override void PauseLevelPlaying() => isPlaying = false;

    public override void ResumeLevelPlaying() => isPlaying = true;

    public override void OnLevelAction(bool good)
    {
        // isPlaying is tested first, so a report that comes after the win or during a pause leaves
        // currentPieces untouched.
        if (!isPlaying || !LevelFeedback.Counted(good, ref currentPieces, TargetPieces))
        {
            return;
        }
        bool won = currentPieces >= TargetPieces;
        if (won)
        {
            LevelCompleted();
        }
        PlayPutEffect();
        // the finished gun is the win's picture: no word of praise pops up over it
        if (!won && Rng.Value > 0.55f)
        {
            LevelFeedback.Praise(0.65f);
        }
        LevelFeedback.Vibrate(75);
    }

    public override void LevelCompleted()
    {
        isPlaying = false;
        endParticles?.Play();
        UIManager.Current?.ShowWinPanel();
        LevelFeedback.ClearPraise();
        // the show throws the win's grins itself, under the shown gun rather than over it
        showcase?.Play(dragPuzzleHolder);
    }

    public void RandomizePositions()
    {
        int a = Rng.Range(0, puzzlePrefbs.Length);
        var copy = puzzlePrefbs[a].Instantiate(puzzleSpawPosition);
        dragPuzzleHolder = copy.GetComponent<GunPrefabHolder>()!;
        // The model moves before its parts are scattered, as a later move would carry its child
        // parts off their slots.
        copy.Transform.Position = dragPuzzleHolder.spawnPosition;
        var parts = dragPuzzleHolder.puzzleItem;
        TargetPieces = parts.Length;
        // Shuffling comes before the loop because part i takes whatever place slot i now has. At
        // least as many slots as parts are needed; with six slots and four parts, the last two
        // stay empty.
        RandimizePositionsArray();
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].Position = RandomPositions[i].Position;
        }
    }

    /// <summary>Swaps each slot's place with a random slot's; the array keeps its order.</summary>
    public void RandimizePositionsArray()
    {
        int n = RandomPositions.Length;
        for (int i = 0; i < n; i++)
        {
            // When j equals i the slot swaps with itself and stays put.
            int j = Rng.Range(0, n);
            var slot = RandomPositions[i];
            var other = RandomPositions[j];
            (slot.Position, other.Position) = (other.Position, slot.Position);
        }
    }

    protected override void Start()
    {
        mainCamera = Camera.Main!;
        swipeHint.SwipeUp();
        RandomizePositions();
        // Needs the chosen model and the slots' final places, so it follows RandomizePositions.
        GunTray.Fit(RandomPositions, dragPuzzleHolder);
        UIManager.Current?.EnableSlider();
        UIManager.Current?.StartCounterTime(Instruction, FirstMove);
        StartLevelPlaying();
    }

    protected override void Update()
    {
        if (!isPlaying || Input.TouchCount == 0 || EventSystem.IsPointerOverUI())
        {
            return;
        }
        if (!swipeStoped)
        {
            swipeStoped = true;
            swipeHint.StopHand();
        }
        touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                PickUp();
                break;
            // Without a held part, moves and releases fall through, so currentItem is never null
            // in these branches.
            case TouchPhase.Moved when hasItem:
                Drag();
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when hasItem:
                currentItem!.MouseReleased();
                hasItem = false;
                break;
        }
    }

    private void PickUp()
    {
        if (!Physics.Raycast(mainCamera.ScreenPointToRay(touch.Position), out var hit, PickReach, pieceLayer))
        {
            return;
        }
        currentItem = hit.Collider.GetComponentInParent<GunDragPiece>();
        // Turns away both a hit with no piece above it and a part already done; hasItem stays
        // false, so the touch drags nothing.
        if (currentItem is not { isDone: false })
        {
            return;
        }
        castDistance = mainCamera.WorldToScreenPoint(currentItem.Transform.Position).Z;
        hasItem = true;
        LevelFeedback.Vibrate(50);
    }

    /// <summary>The part slides over the table at its own height, under the finger.</summary>
    private void Drag()
    {
        var part = currentItem!.Transform;
        var w = mainCamera.ScreenToWorldPoint(new Vector3(touch.Position, castDistance));
        // Y is kept, so only the place on the bench follows the finger.
        part.Position = part.Position with { X = w.X, Z = w.Z };
    }

    private void PlayPutEffect()
    {
        // Relies on currentItem still being set after release, which clears only hasItem.
        putparticle.Transform.Position = currentItem!.Transform.Position;
        putparticle.Restart();
    }
}
