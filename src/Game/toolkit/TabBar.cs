using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// A one-tap timing gauge: the pointer swings across the bar, a tap over the green zone freezes it,
/// a miss closes the bar, shuffles its zones and opens it again with a new swing.
/// </summary>
public sealed class TabBar : Component, IGaugeMotion
{
    public const float TurnTime = 0.4f;

    public RectTransform? pointer;
    public Vector2 pointerxRange = new(-300f, 300f);
    public float pointerMoveTime = 0.5f;
    public float pointerWaitTime = 0.65f;
    public RectTransform? greenImage;
    public CanvasGroup? canvasGroup;
    public RectTransform? parentRect;
    public bool randomPads;
    public RectTransform[] pads = [];
    public Coroutine? movingPointer;

    /// <summary>True on a hit, which freezes the pointer; a miss starts the close and reopen.</summary>
    public bool OnPointerClicked()
    {
        if (IsOverGreen())
        {
            StopCoroutine(movingPointer);
            return true;
        }
        StartCoroutine(CloseAndReopen());
        return false;
    }

    public void HideBar() => canvasGroup?.Alpha = 0f;

    public void ShowBar() => canvasGroup?.Alpha = 1f;

    void IGaugeMotion.ShowOpen(float factor)
    {
        canvasGroup?.Alpha = Mathx.Lerp(0f, 1f, factor);
        parentRect?.LocalScale = Mathx.Lerp(Vector3.Zero, Vector3.One, factor);
    }

    void IGaugeMotion.PlaceNeedle(bool back, float u)
    {
        if (pointer is null)
        {
            return;
        }
        var (from, to) = back ? (pointerxRange.Y, pointerxRange.X) : (pointerxRange.X, pointerxRange.Y);
        pointer.LocalPosition = pointer.LocalPosition with { X = Mathx.SmoothStep(from, to, u) };
    }

    protected override void OnEnable()
    {
        if (randomPads)
        {
            ShufflePads();
        }
        StartCoroutine(OpenThenSwing());
    }

    private bool IsOverGreen()
    {
        if (pointer is null || greenImage is null)
        {
            return false;
        }
        float p = pointer.LocalPosition.X;
        float g = greenImage.LocalPosition.X;
        float halfWidth = greenImage.Rect.Width / 2f;
        return g - halfWidth < p && p < g + halfWidth;
    }

    // the pads are siblings, so trading local places trades their places on the screen; unlike
    // world places it also holds while the bar is shrunk to nothing for its reopen
    private void ShufflePads()
    {
        for (int i = 0; i < pads.Length; i++)
        {
            int j = Rng.Range(0, pads.Length);
            var remembered = pads[i].LocalPosition;
            pads[i].LocalPosition = pads[j].LocalPosition;
            pads[j].LocalPosition = new Vector3(remembered.X, remembered.Y, 0f);
        }
    }

    private IEnumerator OpenThenSwing()
    {
        yield return GaugeMotion.Open(this);
        StartSwing();
    }

    private IEnumerator CloseAndReopen()
    {
        StopCoroutine(movingPointer);
        yield return GaugeMotion.Turn(this, opening: false, TurnTime);
        ShufflePads();
        yield return GaugeMotion.Turn(this, opening: true, TurnTime);
        StartSwing();
    }

    // a second close-and-reopen would otherwise leave a swing whose handle is lost, and a hit could no longer freeze the pointer
    private void StartSwing()
    {
        StopCoroutine(movingPointer);
        movingPointer = StartCoroutine(GaugeMotion.Swing(this, pointerWaitTime, pointerMoveTime));
    }
}
