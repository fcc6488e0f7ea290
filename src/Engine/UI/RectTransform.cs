using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.UI;

/// <summary>
/// The transform of an interface element: a rectangle placed by anchors in its parent's rectangle.
/// Local units are canvas units; a canvas maps them so that world positions are screen pixels
/// (origin bottom left, y up), which is what hit tests, drawing and the game's screen-point
/// formulas share. The local position stays the one source of truth: the anchored position is
/// read from it, and a parent whose rectangle changes moves its children so their anchored
/// positions hold.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);
    private Vector2 savedAnchored;

    /// <summary>Makes an interface object under <paramref name="parent"/> (keeping its local placement).</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name).Transform;
        rect.SetParent(parent, false);
        return rect;
    }

    /// <summary>Normalized point of the parent rectangle that the lower-left corner follows.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetPlacement(value, anchorMax, pivot);
    }

    /// <summary>Normalized point of the parent rectangle that the upper-right corner follows.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetPlacement(anchorMin, value, pivot);
    }

    /// <summary>Normalized point of this rectangle that sits at the anchored position and that rotation and scale turn about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetPlacement(anchorMin, anchorMax, value);
    }

    /// <summary>The pivot's offset from the anchor point, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorReference();
        }
        set
        {
            var at = value + AnchorReference();
            LocalPosition = new Vector3(at.X, at.Y, LocalPosition.Z);
        }
    }

    /// <summary>Size beyond the span of the anchors; the plain size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta == value)
            {
                return;
            }
            CaptureChildren();
            sizeDelta = value;
            RestoreChildren();
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = (ParentSize() * (anchorMax - anchorMin)) + sizeDelta;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets both anchors at once, keeping the anchored position.</summary>
    public void SetAnchors(Vector2 min, Vector2 max) => SetPlacement(min, max, pivot);

    /// <summary>Fills the parent rectangle exactly, less <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0.5f));
        SizeDelta = new Vector2(-2f * inset);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Writes the four corners in world units (screen pixels): bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>
    /// The local point under a screen point, found where the view ray meets the element's plane.
    /// False when the element is squashed to nothing or seen edge on, so it cannot be hit.
    /// </summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (!Matrix4x4.Invert(LocalToWorldMatrix, out var inverse))
        {
            return false;
        }
        var origin = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        var direction = Vector3.TransformNormal(Vector3.UnitZ, inverse);
        if (MathF.Abs(direction.Z) < 1e-6f)
        {
            return false;
        }
        var hit = origin - (direction * (origin.Z / direction.Z));
        local = new Vector2(hit.X, hit.Y);
        return true;
    }

    /// <summary>True when the screen point falls on this element's rectangle as it is drawn.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => TryScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>Keeps the anchored position through a move that keeps local placement, and children's anchored positions through any.</summary>
    private protected override void OnParentChanging()
    {
        savedAnchored = AnchoredPosition;
        CaptureChildren();
    }

    private protected override void OnParentChanged(bool worldPositionStays)
    {
        if (!worldPositionStays)
        {
            AnchoredPosition = savedAnchored;
        }
        RestoreChildren();
    }

    private bool Stretches => anchorMin != anchorMax;

    private Vector2 ParentSize() => Parent is RectTransform parent ? parent.Rect.Size : Vector2.Zero;

    private Vector2 AnchorReference() =>
        Parent is RectTransform parent ? parent.Rect.PointAt(Vector2.Lerp(anchorMin, anchorMax, pivot)) : Vector2.Zero;

    private void SetPlacement(Vector2 min, Vector2 max, Vector2 newPivot)
    {
        if (min == anchorMin && max == anchorMax && newPivot == pivot)
        {
            return;
        }
        var anchored = AnchoredPosition;
        CaptureChildren();
        anchorMin = min;
        anchorMax = max;
        pivot = newPivot;
        AnchoredPosition = anchored;
        RestoreChildren();
    }

    // children keep their anchored positions across a change of this rectangle; stretched ones
    // change size with it, so their own children are carried along too
    private void CaptureChildren()
    {
        foreach (var child in ChildList)
        {
            if (child is RectTransform rect)
            {
                rect.savedAnchored = rect.AnchoredPosition;
                if (rect.Stretches)
                {
                    rect.CaptureChildren();
                }
            }
        }
    }

    private void RestoreChildren()
    {
        foreach (var child in ChildList)
        {
            if (child is RectTransform rect)
            {
                rect.AnchoredPosition = rect.savedAnchored;
                if (rect.Stretches)
                {
                    rect.RestoreChildren();
                }
            }
        }
    }
}
