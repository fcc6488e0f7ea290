using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics2D;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Pack;

/// <summary>
/// A bonus toy: the balls in the machine are kicked about to clicking sounds, then one prize drops
/// out while its shadow fades, and the reward window presents it. When the window is hidden the
/// prize goes back and the machine is ready again.
/// </summary>
public sealed partial class SlotMachine : Component
{
    public UIEvent onRewardDroppedOff = new();
    public List<Option> options = [];
    public int shufflesCount = 5;
    public float shufflesInterval = 0.2f;
    public float minShuffleSpeed = 300f;
    public float maxShuffleSpeed = 600f;
    public AnimationCurve powerOverIteration = AnimationCurve.Constant(0f, 1f, 1f);
    public AnimationCurve dropAnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float dropSpeed = 1f;
    public Transform? startDropPosition;
    public Transform? endDropPosition;
    public Image? shadow;
    public AnimationCurve shadowAlphaOverDrop = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public RewardWindow? rewardWindow;
    public AudioSource? shuffleSource;
    public AudioClip? hitSound;
    public float minShuffleInterval = 0.15f;
    public float maxShuffleInterval = 0.25f;
    public float minShufflePitch = 0.8f;
    public float maxShufflePitch = 1.1f;
    public List<Rigidbody2D> balls = [];
    public Dictionary<Rigidbody2D, float> gravityByBody = [];
    public Coroutine? rewardCoroutine;

    private readonly Action windowClosed;
    private bool windowOpen;
    private Transform? prizeOut;
    private Vector3 prizeHome;
    private Vector3 prizeScale;

    public SlotMachine() => windowClosed = () => windowOpen = false;

    /// <summary>Starts a play unless one is running.</summary>
    public void Engage()
    {
        // A handle that is not null means a play is under way, so repeated calls during it do
        // nothing.
        if (rewardCoroutine is null)
        {
            rewardCoroutine = StartCoroutine(GetReward());
        }
    }

    // switching the machine off stops its play where it stood; it tidies up as it comes back, as a
    // prize that the same switch-off has yet to reach cannot be switched off cleanly before then
    protected override void OnEnable()
    {
        if (rewardCoroutine is { IsDone: true })
        {
            ResetCutPlay();
        }
    }

    protected override void Start()
    {
        // Inactive children are included, so balls hidden at this moment still take part in later
        // plays.
        GameObject.GetComponentsInChildren(balls, includeInactive: true);
        HideVisuals();
        HideShadow();
    }

    private IEnumerator GetReward()
    {
        windowOpen = false;
        HideShadow();
        HideVisuals();
        SaveAndZeroGravity();
        var sounds = StartCoroutine(PlayShuffleSounds());
        var interval = new WaitForSeconds(shufflesInterval);
        for (int i = 0; i < shufflesCount; i++)
        {
            Kick(i);
            yield return interval;
        }
        StopCoroutine(sounds);
        if (options.Count == 0 || options[Rng.Range(0, options.Count)].Visuals is not { } prize)
        {
            RestoreGravity();
            rewardCoroutine = null;
            yield break;
        }
        TakeOut(prize);
        RestoreGravity();
        yield return Drop(prize);
        HideShadow();
        onRewardDroppedOff.Invoke();
        windowOpen = true;
        rewardWindow?.ShowReward(prize.GameObject, windowClosed);
        while (windowOpen)
        {
            yield return null;
        }
        prize.LocalScale = Vector3.Zero;
        yield return null;
        PutAway();
        rewardCoroutine = null;
    }

    private void TakeOut(Transform prize)
    {
        prize.GameObject.SetActive(true);
        prizeOut = prize;
        prizeHome = prize.LocalPosition;
        prizeScale = prize.LocalScale;
    }

    private void PutAway()
    {
        if (prizeOut is not { } prize)
        {
            return;
        }
        prizeOut = null;
        prize.LocalScale = prizeScale;
        prize.GameObject.SetActive(false);
        prize.LocalPosition = prizeHome;
    }

    /// <summary>Undoes what a play cut short left behind: the shown prize, weightless balls, the shadow.</summary>
    private void ResetCutPlay()
    {
        if (windowOpen)
        {
            rewardWindow?.Hide();
            windowOpen = false;
        }
        RestoreGravity();
        PutAway();
        HideShadow();
        rewardCoroutine = null;
    }

    private IEnumerator Drop(Transform prize)
    {
        var from = startDropPosition?.Position ?? prize.Position;
        var to = endDropPosition?.Position ?? prize.Position;
        // Progress grows before it is used, so the last pass runs with p at 1 or just above. A
        // dropSpeed of 2 makes the drop last about half a second.
        for (float p = 0f; p < 1f;)
        {
            p += Time.DeltaTime * dropSpeed;
            float f = dropAnimationCurve.Evaluate(p);
            prize.Position = Vector3.Lerp(from, to, f);
            SetShadowAlpha(shadowAlphaOverDrop.Evaluate(f));
            yield return null;
        }
    }

    private IEnumerator PlayShuffleSounds()
    {
        // One wait object serves the whole loop; its length is drawn anew before each yield.
        var pause = new WaitForSeconds(0f);
        while (true)
        {
            if (shuffleSource is not null)
            {
                shuffleSource.Pitch = Rng.Range(minShufflePitch, maxShufflePitch);
                shuffleSource.PlayOneShot(hitSound);
            }
            pause.Seconds = Rng.Range(minShuffleInterval, maxShuffleInterval);
            yield return pause;
        }
    }
}
