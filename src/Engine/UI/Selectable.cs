using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Engine.UI;

/// <summary>
/// A control the player presses. While a finger holds it, it tints its graphic and shrinks a
/// little about its pivot, so a press is seen; a control that cannot be used is drawn dimmed.
/// The look changes on unscaled time, so controls still answer while the game is paused.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool pointerDown;
    private bool pointerInside;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Size while pressed, as a share of the normal size.</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>Seconds the look takes to follow a change of state.</summary>
    public float FadeDuration { get; set; } = 0.08f;

    /// <summary>A finger went down here and is still over the control.</summary>
    public bool IsPressed => pointerDown && pointerInside && IsInteractable();

    /// <summary>The current draw scale about the pivot; 1 at rest.</summary>
    internal float VisualScale { get; private set; } = 1f;

    /// <summary>True when this control and every canvas group above it allow interaction.</summary>
    public bool IsInteractable() => Interactable && GroupState.At(Transform).Interactable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pointerDown = true;
        pointerInside = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pointerDown = false;

    public void OnPointerEnter(PointerEventData eventData) => pointerInside = true;

    public void OnPointerExit(PointerEventData eventData) => pointerInside = false;

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void Update()
    {
        bool interactable = IsInteractable();
        var tint = !interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
        float scale = IsPressed ? PressedScale : 1f;
        float step = FadeDuration > 0f ? Time.UnscaledDeltaTime / FadeDuration : 1f;
        VisualScale = Mathx.MoveTowards(VisualScale, scale, step * MathF.Abs(1f - PressedScale));
        if (TargetGraphic is { } graphic)
        {
            graphic.StateTint = MoveTowards(graphic.StateTint, tint, step);
        }
    }

    protected internal override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        VisualScale = 1f;
        if (TargetGraphic is { } graphic)
        {
            graphic.StateTint = IsInteractable() ? NormalColor : DisabledColor;
        }
    }

    private static Color MoveTowards(Color current, Color target, float maxStep) => new(
        Mathx.MoveTowards(current.R, target.R, maxStep),
        Mathx.MoveTowards(current.G, target.G, maxStep),
        Mathx.MoveTowards(current.B, target.B, maxStep),
        Mathx.MoveTowards(current.A, target.A, maxStep));
}
