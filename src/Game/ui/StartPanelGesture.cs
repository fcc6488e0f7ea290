using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.UI;

/// <summary>
/// The start panel's hand acting out the level's first move, in a loop: a tap dips, a hold presses
/// and stays down while a ring fills, a swipe flicks upward, a drag slides to and fro.
/// </summary>
public sealed class StartPanelGesture : Component
{
    private const float Cycle = 1.4f;
    private const float PressedScale = 0.82f;
    private const float SwipeRise = 260f;
    private const float DragReach = 190f;

    public RectTransform hand = null!;
    public Image ring = null!;
    public Text caption = null!;
    public StartGesture gesture;

    private Vector2 rest;
    private float clock;

    /// <summary>Shows the hint and starts its loop from the top.</summary>
    public void Show(StartHint hint)
    {
        gesture = hint.Gesture;
        caption.Value = hint.Caption;
        caption.GameObject.SetActive(hint.Caption.Length > 0);
        hand.GameObject.SetActive(gesture != StartGesture.None);
        clock = 0f;
        Pose(0f);
    }

    protected override void Awake() => rest = hand.AnchoredPosition;

    protected override void Update()
    {
        clock = (clock + Time.DeltaTime) % Cycle;
        Pose(clock / Cycle);
    }

    private void Pose(float u)
    {
        var (offset, pressed, ringFill) = gesture switch
        {
            StartGesture.Hold => (Vector2.Zero, u is > 0.1f and < 0.85f, Math.Clamp((u - 0.1f) / 0.75f, 0f, 1f)),
            StartGesture.SwipeUp => (new Vector2(0f, SwipeRise * Ease(Math.Clamp((u - 0.15f) / 0.5f, 0f, 1f))), u is > 0.1f and < 0.65f, 0f),
            StartGesture.Drag => (new Vector2(DragReach * MathF.Sin(u * MathF.Tau), 0f), true, 0f),
            _ => (Vector2.Zero, u is > 0.35f and < 0.5f, u is > 0.35f and < 0.75f ? 1f : 0f),
        };
        hand.AnchoredPosition = rest + offset;
        hand.LocalScale = new Vector3(pressed ? PressedScale : 1f);
        ring.FillAmount = ringFill;
        ring.GameObject.SetActive(ringFill > 0f && gesture is StartGesture.Hold or StartGesture.Tap or StartGesture.TapToStart);
    }

    private static float Ease(float u) => u * u * (3f - (2f * u));
}
