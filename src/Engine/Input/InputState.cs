using System.Numerics;

namespace TinyTrials.Engine.Input;

/// <summary>
/// The input of the current frame. Input sources write to it once a frame, after
/// <see cref="BeginFrame"/>; the game reads it through <see cref="Input"/>.
/// </summary>
/// <remarks>
/// No phase is lost: a finger pressed and lifted within one frame is seen as <see cref="TouchPhase.Began"/>
/// that frame and <see cref="TouchPhase.Ended"/> the next, so a level still sees both the press and the
/// release. The mouse is finger 0; only its movement while pressed drives the look axes, so a replayed
/// script moves them exactly as the recorded run did.
/// </remarks>
public sealed class InputState
{
    /// <summary>Look-axis units per pixel of pointer movement.</summary>
    public const float PointerAxisSensitivity = 0.1f;

    public const string MouseXAxis = "Mouse X";
    public const string MouseYAxis = "Mouse Y";

    private readonly List<FingerTrack> fingers = new(10);
    private readonly bool[] keysHeld = new bool[KeyNames.Count];
    private readonly bool[] keysDown = new bool[KeyNames.Count];
    private readonly bool[] keysUp = new bool[KeyNames.Count];
    private List<PointerEvent> waiting = new(8);
    private List<PointerEvent> replaying = new(8);
    private bool anyKeyDown;
    private Vector2 lastPointer;

    /// <summary>Game view size in pixels, set by the runtime before the sources are polled.</summary>
    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public int TouchCount => fingers.Count;

    /// <summary>Touches in the order the fingers came down.</summary>
    public Touch GetTouch(int index) => fingers[index].ToTouch();

    /// <summary>The touches the game's play may take: all but the withheld ones.</summary>
    public int PlayTouchCount
    {
        get
        {
            int count = 0;
            foreach (var finger in fingers)
            {
                count += finger.Withheld ? 0 : 1;
            }
            return count;
        }
    }

    /// <summary>The play touches in the order the fingers came down.</summary>
    public Touch GetPlayTouch(int index)
    {
        foreach (var finger in fingers)
        {
            if (!finger.Withheld && index-- == 0)
            {
                return finger.ToTouch();
            }
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>The finger stays out of the game's play until it lifts (it pressed an interface element).</summary>
    public void Withhold(int fingerId)
    {
        int i = IndexOf(fingerId);
        if (i >= 0)
        {
            fingers[i] = fingers[i] with { Withheld = true };
        }
    }

    /// <summary>Every finger down now stays out of the game's play until it lifts (a level has just come into play).</summary>
    public void WithholdAll()
    {
        for (int i = 0; i < fingers.Count; i++)
        {
            fingers[i] = fingers[i] with { Withheld = true };
        }
    }

    /// <summary>
    /// "Mouse X" and "Mouse Y": finger 0's movement this frame in pixels × <see cref="PointerAxisSensitivity"/>,
    /// positive right and up. Any other name reads 0.
    /// </summary>
    public float GetAxis(string name)
    {
        if (!TryGetPlayPointer(out var pointer))
        {
            return 0f;
        }
        var delta = pointer.Position - pointer.FrameStart;
        return name switch
        {
            MouseXAxis => delta.X * PointerAxisSensitivity,
            MouseYAxis => delta.Y * PointerAxisSensitivity,
            _ => 0f,
        };
    }

    public bool GetKey(KeyCode key) => IsKnown(key) && keysHeld[(int)key];

    public bool GetKeyDown(KeyCode key) => IsKnown(key) && keysDown[(int)key];

    public bool GetKeyUp(KeyCode key) => IsKnown(key) && keysUp[(int)key];

    /// <summary>A key went down or a finger touched down this frame.</summary>
    public bool AnyKeyDown
    {
        get
        {
            foreach (var finger in fingers)
            {
                if (finger.Phase == TouchPhase.Began && !finger.Withheld)
                {
                    return true;
                }
            }
            return anyKeyDown;
        }
    }

    /// <summary>Finger 0's position, or where it was last seen.</summary>
    public Vector2 MousePosition => TryGetPointer(out var pointer) ? pointer.Position : lastPointer;

    /// <summary>Button 0 is finger 0 held; there are no other buttons.</summary>
    public bool GetMouseButton(int button) => button == 0 && TryGetPlayPointer(out var pointer) && !pointer.IsOver;

    public bool GetMouseButtonDown(int button) =>
        button == 0 && TryGetPlayPointer(out var pointer) && pointer.Phase == TouchPhase.Began;

    public bool GetMouseButtonUp(int button) => button == 0 && TryGetPlayPointer(out var pointer) && pointer.IsOver;

    /// <summary>Starts a frame: drops lifted fingers, makes the rest stationary and clears key presses.</summary>
    public void BeginFrame()
    {
        for (int i = fingers.Count - 1; i >= 0; i--)
        {
            if (fingers[i].IsOver)
            {
                fingers.RemoveAt(i);
            }
            else
            {
                fingers[i] = fingers[i].NextFrame();
            }
        }
        Array.Clear(keysDown);
        Array.Clear(keysUp);
        anyKeyDown = false;

        // changes held back last frame go first, in the order they happened
        (replaying, waiting) = (waiting, replaying);
        foreach (var e in replaying)
        {
            Apply(e);
        }
        replaying.Clear();
    }

    public void PointerDown(Vector2 position, int fingerId = 0) => Apply(new PointerEvent(PointerEventKind.Down, fingerId, position));

    public void PointerMove(Vector2 position, int fingerId = 0) => Apply(new PointerEvent(PointerEventKind.Move, fingerId, position));

    public void PointerUp(Vector2 position, int fingerId = 0) => Apply(new PointerEvent(PointerEventKind.Up, fingerId, position));

    /// <summary>The system took the finger away (focus lost, gesture taken over): it ends without a release.</summary>
    public void PointerCancel(int fingerId = 0)
    {
        int i = IndexOf(fingerId);
        var at = i < 0 ? Vector2.Zero : fingers[i].Position;
        Apply(new PointerEvent(PointerEventKind.Cancel, fingerId, at));
    }

    public void KeyDown(KeyCode key)
    {
        if (IsKnown(key) && !keysHeld[(int)key])
        {
            keysHeld[(int)key] = true;
            keysDown[(int)key] = true;
            anyKeyDown = true;
        }
    }

    public void KeyUp(KeyCode key)
    {
        if (IsKnown(key) && keysHeld[(int)key])
        {
            keysHeld[(int)key] = false;
            keysUp[(int)key] = true;
        }
    }

    /// <summary>Pressed and released within this frame: down and up this frame, not held.</summary>
    public void KeyPressed(KeyCode key)
    {
        if (IsKnown(key))
        {
            keysHeld[(int)key] = false;
            keysDown[(int)key] = true;
            keysUp[(int)key] = true;
            anyKeyDown = true;
        }
    }

    private void Apply(PointerEvent e)
    {
        // once a finger has a change waiting, its later changes wait behind it
        if (IsWaiting(e.FingerId) || !TryApply(e))
        {
            waiting.Add(e);
        }
    }

    private bool TryApply(PointerEvent e)
    {
        int i = IndexOf(e.FingerId);
        if (e.Kind == PointerEventKind.Down)
        {
            if (i < 0)
            {
                fingers.Add(FingerTrack.Begin(e.FingerId, e.Position));
                Remember(e);
                return true;
            }
            // lifted this frame: touch down again next frame; still down: the release was missed, keep tracking
            return !fingers[i].IsOver && TryApply(e with { Kind = PointerEventKind.Move });
        }
        if (i < 0 || fingers[i].IsOver)
        {
            return true;
        }
        if (e.Kind == PointerEventKind.Move)
        {
            fingers[i] = fingers[i].MovedTo(e.Position);
        }
        else if (fingers[i].Phase == TouchPhase.Began)
        {
            return false;
        }
        else
        {
            fingers[i] = fingers[i].Finish(e.Position, e.Kind == PointerEventKind.Up ? TouchPhase.Ended : TouchPhase.Canceled);
        }
        Remember(e);
        return true;
    }

    private void Remember(PointerEvent e)
    {
        if (e.FingerId == 0)
        {
            lastPointer = e.Position;
        }
    }

    private bool IsWaiting(int fingerId)
    {
        foreach (var e in waiting)
        {
            if (e.FingerId == fingerId)
            {
                return true;
            }
        }
        return false;
    }

    private int IndexOf(int fingerId)
    {
        for (int i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].FingerId == fingerId)
            {
                return i;
            }
        }
        return -1;
    }

    private bool TryGetPointer(out FingerTrack pointer)
    {
        int i = IndexOf(0);
        pointer = i < 0 ? default : fingers[i];
        return i >= 0;
    }

    private bool TryGetPlayPointer(out FingerTrack pointer) => TryGetPointer(out pointer) && !pointer.Withheld;

    private static bool IsKnown(KeyCode key) => (uint)key < (uint)KeyNames.Count;
}
