using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// A flat timing gauge: holding the touch area pushes the needle right, letting go lets it slide
/// back, and the level's <see cref="Flow.LevelManager.levelDifucltySpeed"/> rises while the needle is
/// inside the green zone and falls while it is outside.
/// </summary>
public sealed class HoldBar : HoldGauge
{
    public const float SweepLimit = 60f;

    public bool startAutomaticly = true;
    public RectTransform? pointer;
    public Vector2 pointerxRange = new(-300f, 300f);
    public float speed = 50f;
    public RectTransform? greenImage;
    public CanvasGroup? canvasGroup;
    public RectTransform? parentRect;

    protected override void ShowOpen(float factor)
    {
        canvasGroup?.Alpha = Mathx.Lerp(0f, 1f, factor);
        parentRect?.LocalScale = Mathx.Lerp(Vector3.Zero, Vector3.One, factor);
    }

    protected override void PlaceNeedle(bool back, float u)
    {
        if (pointer is null)
        {
            return;
        }
        float from = back ? SweepLimit : -SweepLimit;
        var p = pointer.LocalPosition;
        pointer.LocalPosition = p with { X = Mathx.SmoothStep(from, -from, u) };
    }

    protected override void OnEnable()
    {
        if (startAutomaticly)
        {
            StartHoldBar();
        }
    }

    protected override void OnDisable() => StopMovingBar();

    protected override void Update()
    {
        if (!isStarted || pointer is null)
        {
            return;
        }
        float dt = Time.DeltaTime;
        var p = pointer.LocalPosition;
        float x = Math.Clamp(p.X + (pressed ? dt * speed : -dt * speed), pointerxRange.X, pointerxRange.Y);
        pointer.LocalPosition = new Vector3(x, p.Y, 0f);
        float halfWidth = (greenImage?.Rect.Width ?? 0f) / 2f;
        GaugeScore.Add(levelManager, -halfWidth < x && x < halfWidth, dt);
    }
}
