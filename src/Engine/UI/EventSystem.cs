using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Input;

namespace TinyTrials.Engine.UI;

/// <summary>
/// Turns the frame's touches into pointer events for interface elements and scene objects. It
/// runs before the fixed steps and Update, so a tap's handlers run first and the level's Update
/// already knows whether each finger is over the interface this frame. An element on top takes
/// the finger; only where no element catches it do scene colliders get it.
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    private readonly Runtime runtime;
    private readonly GraphicRaycaster raycaster = new();
    private readonly SceneRaycaster sceneRaycaster = new();
    private readonly List<PointerState> pointers = [];
    private readonly Stack<PointerState> spare = new();

    private EventSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The event system of the current runtime, if one is installed.</summary>
    public static EventSystem? Current => Runtime.CurrentOrNull?.GetSystem<EventSystem>();

    /// <summary>Pixels a finger must travel from its press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Layers whose colliders take pointer events; all but "Ignore Raycast" by default.</summary>
    public int SceneEventMask
    {
        get => sceneRaycaster.LayerMask;
        set => sceneRaycaster.LayerMask = value;
    }

    /// <summary>The runtime's event system, made and hooked into its frame the first time.</summary>
    public static EventSystem Install(Runtime runtime)
    {
        var system = runtime.GetSystem<EventSystem>();
        if (system is null)
        {
            system = new EventSystem(runtime);
            runtime.AddSystem(system);
        }
        return system;
    }

    /// <summary>Whether the finger (finger 0, the mouse, for -1) is over an interface element that catches the pointer this frame.</summary>
    public static bool IsPointerOverUI(int pointerId = -1) => Current?.IsPointerOverGameObject(pointerId) ?? false;

    /// <inheritdoc cref="IsPointerOverUI"/>
    public bool IsPointerOverGameObject(int pointerId = -1) => Find(pointerId < 0 ? 0 : pointerId)?.Data.IsOverUI ?? false;

    /// <summary>The finger's event data this frame, or null when that finger is not down.</summary>
    public PointerEventData? GetPointer(int pointerId) => Find(pointerId)?.Data;

    /// <summary>The top-most interface graphic under a screen point that catches the pointer.</summary>
    public Graphic? RaycastUI(Vector2 screenPoint) => raycaster.Raycast(runtime, screenPoint);

    void IEngineSystem.EarlyUpdate()
    {
        DropFinished();
        var canvases = CanvasRegistry.Of(runtime).Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            canvases[i].UpdateLayout();
        }
        var input = runtime.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            Process(Find(touch.FingerId) ?? Begin(touch.FingerId), touch);
        }
        // a finger that vanished without a release is cancelled, not tapped
        for (int i = pointers.Count - 1; i >= 0; i--)
        {
            if (!pointers[i].Seen && !pointers[i].Finished)
            {
                Release(pointers[i], tap: false);
            }
        }
    }

    private void Process(PointerState state, Touch touch)
    {
        state.Seen = true;
        var data = state.Data;
        data.Position = touch.Position;
        data.Delta = touch.DeltaPosition;
        Locate(data);
        UpdateHover(state);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(state);
                if (data.IsOverUI && data.CurrentTarget?.Scene != runtime.Scenes.ActiveScene)
                {
                    // a press on the interface around the play (not the level's own): whatever it opens, the play never takes this finger
                    runtime.Input.Withhold(touch.FingerId);
                }
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                Hold(state, moved: touch.Phase == TouchPhase.Moved);
                break;
            default:
                Release(state, tap: touch.Phase == TouchPhase.Ended);
                break;
        }
    }

    private void Locate(PointerEventData data)
    {
        var graphic = raycaster.Raycast(runtime, data.Position);
        data.IsOverUI = graphic is not null;
        if (graphic is not null)
        {
            data.CurrentTarget = graphic.GameObject;
            data.WorldPosition = default;
            return;
        }
        data.CurrentTarget = sceneRaycaster.Raycast(data.Position, out var world);
        data.WorldPosition = world;
    }

    private static void UpdateHover(PointerState state)
    {
        var target = state.Data.CurrentTarget;
        var hover = PointerEvents.FindHandler(target, UIEventKind.Enter) ?? PointerEvents.FindHandler(target, UIEventKind.Exit);
        if (hover == state.Hover)
        {
            return;
        }
        PointerEvents.Execute(state.Hover, UIEventKind.Exit, state.Data);
        state.Hover = hover;
        PointerEvents.Execute(hover, UIEventKind.Enter, state.Data);
    }

    private static void Press(PointerState state)
    {
        var data = state.Data;
        var target = data.CurrentTarget;
        data.PressPosition = data.Position;
        data.Dragging = false;
        var down = PointerEvents.Bubble(target, UIEventKind.Down, data);
        state.ClickTarget = PointerEvents.FindHandler(target, UIEventKind.Click);
        state.Press = down ?? state.ClickTarget;
        data.PointerPress = state.Press;
        data.PointerDrag = PointerEvents.FindHandler(target, UIEventKind.Drag);
        state.MouseTarget = data.IsOverUI ? null : PointerEvents.Bubble(target, UIEventKind.MouseDown, data);
    }

    private void Hold(PointerState state, bool moved)
    {
        var data = state.Data;
        if (data.PointerDrag is { } drag && moved)
        {
            if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
            {
                data.Dragging = true;
                PointerEvents.Execute(drag, UIEventKind.BeginDrag, data);
            }
            if (data.Dragging)
            {
                PointerEvents.Execute(drag, UIEventKind.Drag, data);
            }
        }
        PointerEvents.Execute(state.MouseTarget, UIEventKind.MouseDrag, data);
    }

    private static void Release(PointerState state, bool tap)
    {
        var data = state.Data;
        var target = data.CurrentTarget;
        PointerEvents.Execute(state.Press, UIEventKind.Up, data);
        if (tap && state.ClickTarget is { } click && PointerEvents.FindHandler(target, UIEventKind.Click) == click)
        {
            PointerEvents.Execute(click, UIEventKind.Click, data);
        }
        if (data.Dragging)
        {
            PointerEvents.Execute(data.PointerDrag, UIEventKind.EndDrag, data);
        }
        PointerEvents.Execute(state.Hover, UIEventKind.Exit, data);
        if (state.MouseTarget is { } mouse)
        {
            PointerEvents.Execute(mouse, UIEventKind.MouseUp, data);
            if (tap && !data.IsOverUI && PointerEvents.FindHandler(target, UIEventKind.MouseUp) == mouse)
            {
                PointerEvents.Execute(mouse, UIEventKind.MouseUpAsButton, data);
            }
        }
        state.Hover = null;
        state.Press = null;
        state.ClickTarget = null;
        state.MouseTarget = null;
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        state.Finished = true;
    }

    private PointerState? Find(int pointerId)
    {
        foreach (var state in pointers)
        {
            if (state.Data.PointerId == pointerId)
            {
                return state;
            }
        }
        return null;
    }

    private PointerState Begin(int pointerId)
    {
        var state = spare.Count > 0 ? spare.Pop() : new PointerState();
        state.Reset(pointerId);
        pointers.Add(state);
        return state;
    }

    private void DropFinished()
    {
        for (int i = pointers.Count - 1; i >= 0; i--)
        {
            var state = pointers[i];
            if (state.Finished)
            {
                pointers.RemoveAt(i);
                spare.Push(state);
            }
            else
            {
                state.Seen = false;
            }
        }
    }
}
