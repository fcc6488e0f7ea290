/*
 * Runs one tappable balloon or bomb. Awake records the resting position and Update bobs around it
 * until the first accepted tap, which sets popped, starts the Pop animation and reports the result
 * to the current level.
 */
using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Levels.Practice;

/// <summary>A balloon (or a bomb) tied in place, bobbing; a tap pops it and tells the level how it went.</summary>
public sealed class PracticeBalloon : Component
{
    private const float PopTime = 0.15f;

    public bool isBomb;
    public float bobHeight = 12f;
    public float bobSpeed = 1.6f;
    public float phase;

    private RectTransform rect = null!;
    private Vector2 rest;
    private bool popped;

    /// <summary>Bound to the balloon's button.</summary>
    public void OnTapped()
    {
        // Taps outside play are dropped before popped is set, so a balloon touched during a pause
        // can still be popped later.
        if (popped || LevelManager.Current is not { isPlaying: true } level)
        {
            return;
        }
        popped = true;
        StartCoroutine(Pop());
        level.OnLevelAction(!isBomb);
    }

    protected override void Awake()
    {
        rect = (RectTransform)Transform;
        rest = rect.AnchoredPosition;
    }

    protected override void Update()
    {
        if (!popped)
        {
            // Computed from the clock and the resting position, not added up, so it cannot drift.
            // The defaults give 12 units each way and a cycle of about 3.9 s.
            float bob = MathF.Sin((Time.TimeSinceStart * bobSpeed) + phase) * bobHeight;
            rect.AnchoredPosition = rest + new Vector2(0f, bob);
        }
    }

    private IEnumerator Pop()
    {
        var group = GameObject.GetComponent<CanvasGroup>();
        for (float t = 0f; t < PopTime;)
        {
            // Time is added before it is used, so the last pass reaches k = 1: scale 1.4 and alpha
            // 0. Halfway, the values are 1.2 and 0.5.
            t += Time.DeltaTime;
            float k = Math.Min(1f, t / PopTime);
            rect.LocalScale = Vector3.One * (1f + (0.4f * k));
            if (group is not null)
            {
                group.Alpha = 1f - k;
            }
            yield return null;
        }
        GameObject.SetActive(false);
    }
}
