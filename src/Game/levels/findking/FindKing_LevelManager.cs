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

namespace TinyTrials.Game.Levels.FindKing;

/// <summary>
/// The shell game: the king is shown, the cards swap in pairs, and the player taps the card they
/// believe is the king. A wrong card costs a life and the game goes round again from where the
/// cards lie.
/// </summary>
public sealed class FindKing_LevelManager : LevelManager
{
    private const float PickDistance = 100f;
    private const float SwapSideStep = 1.6f;

    public PlayingCard[] cardObjects = [];
    public ParticleSystem? winParticles;
    public float chuffleTime = 0.2f;
    public int numberOfLoops = 5;
    public float firstWaitTime = 0.6f;
    public float shuffleWaitTime = 0.15f;
    public LayerMask targetLayer;
    public Camera? mainCam;
    public PlayingCard? cardChoosen;
    public bool canPress;

    /// <summary>
    /// The reveal runs under the panel, so the panel sits low, clear of the cards, and says what
    /// follows it; taps before the shuffle ends pick nothing. No hand: down there it could only
    /// point at the table's rail, and the card to tap is not known yet.
    /// </summary>
    public static readonly StartHint FirstMove = new(StartGesture.None, "WATCH IT, THEN TAP THE KING") { BandHeight = 40f };

    // the pauses are taken once at the start, so later edits of the times change nothing
    private WaitForSeconds? firstWait;
    private WaitForSeconds? shuffleWait;
    private readonly WaitForSeconds winPanelWait = new(1f);

    // the pair being swapped: where each starts and the point it passes halfway
    private Transform? swapFirst;
    private Transform? swapSecond;
    private Vector3 swapFrom;
    private Vector3 swapTo;
    private Vector3 swapMidFirst;
    private Vector3 swapMidSecond;

    private readonly KingShuffle shuffle;
    private readonly Sequence result;
    private readonly Sequence winPanel;
    private Coroutine? shuffling;
    private bool pickedKing;
    private KingShowcase? showcase;

    public FindKing_LevelManager()
    {
        shuffle = new KingShuffle(this);
        result = new Sequence().Wait(() => firstWait!.Seconds).Call(ShowResult);
        winPanel = new Sequence().Wait(winPanelWait).Call(static () => UIManager.Current?.ShowWinPanel());
    }

    internal WaitForSeconds? FirstWait => firstWait;

    internal WaitForSeconds? ShuffleWait => shuffleWait;

    public override void StartLevelPlaying()
    {
        isPlaying = true;
        ChuffleHats();
        Shuffle();
    }

    public override void OnLevelAction(bool good)
    {
        // picks are guarded by canPress, not by isPlaying
        if (good)
        {
            LevelFeedback.Vibrate(75);
            StartCoroutine(ChooseResult(true));
            EmojiParticles_Manager.instance?.PlayRandomGoodParticles();
            return;
        }
        CameraShake.instance?.ShakeItIEnumerator();
        LevelFeedback.Vibrate(300);
        UIManager.Current?.DecreaseLive();
        showcase?.Expose();
        StartCoroutine(ChooseResult(false));
        EmojiParticles_Manager.instance?.PlayRandomBadParticles();
    }

    /// <summary>Faster and longer shuffles as the player goes round the levels again.</summary>
    public void DecideDeficultyLevel()
    {
        switch (GameManager.Current?.GetDiffucltyLevel() ?? 1)
        {
            case 0:
            case 1:
                break;
            case 2:
                SetShuffle(0.2f, 6);
                break;
            case 3:
                SetShuffle(0.2f, 7);
                break;
            case 4:
                SetShuffle(0.17f, 7);
                break;
            default:
                SetShuffle(0.17f, 8);
                break;
        }
    }

    /// <summary>A random starting arrangement: each card trades places with a random one.</summary>
    public void ChuffleHats()
    {
        int n = cardObjects.Length;
        for (int i = 0; i < n; i++)
        {
            int j = Rng.Range(0, n);
            var a = cardObjects[i].Transform;
            var b = cardObjects[j].Transform;
            (a.Position, b.Position) = (b.Position, a.Position);
        }
    }

    protected override void Start()
    {
        mainCam = Camera.Main;
        showcase = cardObjects.Length > 0 ? cardObjects[0].GetComponent<KingShowcase>() : null;
        firstWait = new WaitForSeconds(firstWaitTime);
        shuffleWait = new WaitForSeconds(shuffleWaitTime);
        DecideDeficultyLevel();
        UIManager.Current?.StartCounterTime("Keep your eye on the King", FirstMove);
        StartLevelPlaying();
    }

    protected override void Update()
    {
        if (Input.TouchCount == 0 || !canPress || mainCam is null)
        {
            return;
        }
        var ray = mainCam.ScreenPointToRay(Input.GetTouch(0).Position);
        if (Physics.Raycast(ray, out var hit, PickDistance, targetLayer) && hit.Collider.GetComponentInParent<PlayingCard>() is { } card)
        {
            canPress = false;
            cardChoosen = card;
            cardChoosen.OnHit();
        }
    }

    private void SetShuffle(float time, int loops)
    {
        chuffleTime = time;
        numberOfLoops = loops;
    }

    /// <summary>Two cards trade places, each passing a point beside the middle between them.</summary>
    internal void BeginSwap()
    {
        int n = cardObjects.Length;
        int a = Rng.Range(0, n);
        int b = Rng.Range(0, n);
        if (b == a)
        {
            b = (b + 1) % n;
        }
        swapFirst = cardObjects[a].Transform;
        swapSecond = cardObjects[b].Transform;
        swapFrom = swapFirst.Position;
        swapTo = swapSecond.Position;
        var m = (swapFrom + swapTo) / 2f;
        swapMidFirst = m - new Vector3(SwapSideStep, 0f, 0f);
        swapMidSecond = m + new Vector3(SwapSideStep, 0f, 0f);
    }

    internal void PlaceSwap(bool secondHalf, float t)
    {
        float k = t / chuffleTime;
        swapFirst!.Position = secondHalf ? SlerpPosition(swapMidFirst, swapTo, k) : SlerpPosition(swapFrom, swapMidFirst, k);
        swapSecond!.Position = secondHalf ? SlerpPosition(swapMidSecond, swapFrom, k) : SlerpPosition(swapTo, swapMidSecond, k);
    }

    internal void EndSwap()
    {
        swapFirst!.Position = swapTo;
        swapSecond!.Position = swapFrom;
    }

    private IEnumerator StartHatChuffling() => shuffle.Restart();

    // a shuffle started again while one runs replaces it, so the routine is never run twice at once
    private void Shuffle()
    {
        if (shuffling is not null)
        {
            StopCoroutine(shuffling);
        }
        shuffling = StartCoroutine(StartHatChuffling());
    }

    private IEnumerator ChooseResult(bool good)
    {
        pickedKing = good;
        return result.Restart();
    }

    private void ShowResult()
    {
        if (pickedKing)
        {
            winParticles?.Play();
            showcase?.Celebrate();
            StartCoroutine(winPanel.Restart());
            return;
        }
        cardChoosen?.HideCard();
        showcase?.Cover();
        Shuffle();
    }

    /// <summary>
    /// Spherical interpolation of two points about the world origin: the direction turns by the
    /// fraction k of the angle between them while the length goes linearly, so swaps curve.
    /// </summary>
    private static Vector3 SlerpPosition(Vector3 from, Vector3 to, float k)
    {
        k = Mathx.Clamp01(k);
        float fromLength = from.Length();
        float toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f)
        {
            return Vector3.Lerp(from, to, k);
        }
        var u = from / fromLength;
        var v = to / toLength;
        float angle = MathF.Acos(Mathx.Clamp(Vector3.Dot(u, v), -1f, 1f));
        float sin = MathF.Sin(angle);
        var direction = sin < 1e-5f
            ? Vector3.Normalize(Vector3.Lerp(u, v, k) + new Vector3(0f, 1e-6f, 0f))
            : ((u * MathF.Sin((1f - k) * angle)) + (v * MathF.Sin(k * angle))) / sin;
        return direction * Mathx.LerpUnclamped(fromLength, toLength, k);
    }
}
