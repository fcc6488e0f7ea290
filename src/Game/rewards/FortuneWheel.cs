/*
 * Shows the prize sectors one after another each time the wheel is enabled, then on a press runs
 * one spin from start to reward window. The spin is a chain of coroutines: `SpinWheel` draws the
 * angle, waits for `Turn`, works out the winner, waits for `Pop` and only then opens the window.
 * The winner comes from the starting angle and the drawn angle, not from where the last frame left
 * the wheel.
 */
using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Audio;
using TinyTrials.Game.Effects;

namespace TinyTrials.Game.Rewards;

/// <summary>
/// The wheel of coin prizes: its sectors appear one by one, a press spins it through a random
/// angle with a tick every few degrees, and the sector under the pointer wins.
/// </summary>
public sealed class FortuneWheel : Component
{
    public UIEvent onRotationComplete = new();
    public Animator lanterns = null!;
    public Transform rotationRoot = null!;
    public List<WheelItem> items = [];
    public float minAngle = 360f;
    public float maxAngle = 1080f;
    public float rotationSpeed = 50f;
    public float appearDelay = 0.25f;
    public float itemShowDelay = 0.1f;
    public float itemScaleAmount = 1.1f;
    public float itemScaleDuration = 0.25f;
    public AnimationCurve spinCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AudioSource rotationSource = null!;
    public float angleToProduceSound = 5f;
    public Button spinButton = null!;
    public CanvasGroubAlphaAnim SpinButtoAlphaAnim = null!;
    public GameObject rewardWindow = null!;
    public Coroutine? spinCoroutine;

    /// <summary>The sector that wins when the wheel starts at <paramref name="z0"/> degrees and turns <paramref name="angle"/> more.</summary>
    public static int WinningIndex(float z0, float angle, int count)
    {
        // With 8 sectors, a start at 30 and a turn of 800 give 830, which is 110 after two full
        // turns; 110 / 45 is 2.4, so index 2 wins.
        float total = z0 + angle;
        float turn = total - (360f * MathF.Floor(total / 360f));
        // The clamp keeps a rounded quotient inside the list. `count` must be at least 1, since
        // `Math.Clamp` throws when its upper bound is below its lower.
        return Math.Clamp((int)MathF.Floor(turn / (360f / count)), 0, count - 1);
    }

    public void Spin()
    {
        spinButton.GameObject.SetActive(false);
        SpinButtoAlphaAnim.FadeOut();
        if (spinCoroutine is not null)
        {
            StopCoroutine(spinCoroutine);
        }
        spinCoroutine = StartCoroutine(SpinWheel());
        AudioManagerMain.instance?.Play("spin");
    }

    public WheelItem GetWheelItem(int index) => items[index];

    public WheelItem? GetWheelItem(string id) => items.Find(item => item.id == id);

    protected override void OnEnable()
    {
        // Clears an unfinished spin or appearance, so that two of them never scale the same
        // sectors.
        StopAllCoroutines();
        spinCoroutine = null;
        StartCoroutine(Appear());
        spinButton.GameObject.SetActive(true);
    }

    private IEnumerator Appear()
    {
        lanterns.Play("Idle");
        foreach (var item in items)
        {
            item.image.Transform.LocalScale = Vector3.Zero;
            item.text.Transform.LocalScale = Vector3.Zero;
        }
        var between = new WaitForSeconds(appearDelay);
        // With the default delays the fourth sector is highlighted at about 0.75 s and shows its
        // image and text at about 0.85 s.
        foreach (var item in items)
        {
            item.appearFX.Play("Highlight appear");
            StartCoroutine(ShowItem(item));
            yield return between;
        }
    }

    private IEnumerator ShowItem(WheelItem item)
    {
        yield return new WaitForSeconds(itemShowDelay);
        item.image.Transform.LocalScale = Vector3.One;
        item.text.Transform.LocalScale = Vector3.One;
    }

    private IEnumerator SpinWheel()
    {
        lanterns.Play("Idle");
        // `Pop` leaves the last winner enlarged, so the sizes are reset before each spin.
        foreach (var item in items)
        {
            item.image.Transform.LocalScale = Vector3.One;
        }
        float angle = Rng.Range(minAngle, maxAngle);
        var start = rotationRoot.Rotation;
        // Must be read before `Turn` changes the rotation, as `WinningIndex` needs the starting
        // angle.
        float z0 = Repeat360(rotationRoot.EulerAngles.Z);
        yield return Turn(start, angle);
        onRotationComplete.Invoke();
        lanterns.Play("Win");
        var winner = items[WinningIndex(z0, angle, items.Count)];
        yield return Pop(winner);
        winner.OnChoosen.Invoke();
        rewardWindow.SetActive(true);
        spinCoroutine = null;
    }

    /// <summary>Turns from the start by the eased angle until the time fraction passes 1, ticking at most once a frame.</summary>
    private IEnumerator Turn(Quaternion start, float total)
    {
        float t = 0f, budget = angleToProduceSound, previous = 0f;
        do
        {
            // A spin lasts about `total / rotationSpeed` seconds, so with the defaults 360 degrees
            // take 7.2 s and 1080 take 21.6 s.
            t += Time.DeltaTime * rotationSpeed / total;
            // The curve has to end at 1 for the wheel to rest at the angle by which the winner is
            // judged.
            float angle = spinCurve.Evaluate(t) * total;
            budget -= MathF.Abs(angle - previous);
            if (budget <= 0f)
            {
                rotationSource.Play();
                // The excess is dropped: a frame of 12 degrees gives one tick and the count
                // restarts at 5.
                budget = angleToProduceSound;
            }
            previous = angle;
            // Each frame turns from `start` and not from the last rotation, so rounding errors do
            // not add up.
            rotationRoot.Rotation = Quaternion.Concatenate(start, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * (MathF.PI / 180f)));
            yield return null;
        }
        while (t <= 1f);
    }

    private IEnumerator Pop(WheelItem winner)
    {
        var rect = winner.image.Transform;
        for (float elapsed = 0f; elapsed <= itemScaleDuration; elapsed += Time.DeltaTime)
        {
            rect.LocalScale = Vector3.One * float.Lerp(1f, itemScaleAmount, elapsed / itemScaleDuration);
            yield return null;
        }
    }

    /// <summary>
    /// Rounding down also brings negative angles into one turn: -30 becomes 330.
    /// </summary>
    private static float Repeat360(float degrees) => degrees - (360f * MathF.Floor(degrees / 360f));
}
