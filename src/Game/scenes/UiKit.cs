using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Scenes;

/// <summary>
/// The pieces the screens are built from, in reference units of a 1080 × 1920 canvas: placed
/// rectangles, rounded panels with soft shadows, outlined labels and chunky buttons.
/// An element's pivot is its anchor, so a position is an offset from that corner or edge.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);

    /// <summary>The corner scale that rounds a panel of this height into a pill.</summary>
    public static float Pill(float height) => 80f / MathF.Max(8f, height);

    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle covering its parent, less an inset on every side.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0f)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch(inset);
        return rect;
    }

    /// <summary>Draws a colour (or a white sprite tinted by it) in the rectangle; sliced sprites keep their corners.</summary>
    public static Image Paint(RectTransform rect, Color color, Sprite? sprite = null, float cornerScale = 1f)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.Type = sprite is { Border.Left: > 0 } ? ImageType.Sliced : ImageType.Simple;
        image.PixelsPerUnitMultiplier = cornerScale;
        return image;
    }

    /// <summary>A picture kept in proportion, that lets the pointer through.</summary>
    public static Image Icon(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, float size, Color? color = null)
    {
        var image = Paint(Rect(parent, name, anchor, position, new Vector2(size)), color ?? Color.White, sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded panel on a soft shadow; content goes under the returned root, drawn over the face.</summary>
    public static RectTransform Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerScale = 1f)
    {
        var root = Rect(parent, name, anchor, position, size);
        Dress(root, color, cornerScale);
        return root;
    }

    /// <summary>Gives a placed rectangle a rounded face on a soft shadow.</summary>
    public static Image Dress(RectTransform rect, Color color, float cornerScale = 1f) => AddFace(rect, color, HudPalette.Shadow, cornerScale, lip: null);

    /// <summary>A rectangle whose pivot is its centre, placed by the centre's offset from the anchor: for things that pop or spin.</summary>
    public static RectTransform Centered(Transform parent, string name, Vector2 anchor, Vector2 centre, Vector2 size)
    {
        var rect = Rect(parent, name, anchor, Vector2.Zero, size);
        rect.Pivot = Center;
        rect.AnchoredPosition = centre;
        return rect;
    }

    /// <summary>A label in the game's bold face with a dark outline and a soft drop shadow, readable over any scene.</summary>
    public static Text Label(Transform parent, string name, string value, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var text = Rect(parent, name, anchor, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.FontStyle = FontStyle.Bold;
        text.Color = color;
        text.OutlineColor = HudPalette.TextOutline;
        text.OutlineWidth = MathF.Max(3f, fontSize * 0.07f);
        text.ShadowColor = HudPalette.TextShadow;
        text.ShadowOffset = new Vector2(0f, -MathF.Max(3f, fontSize * 0.08f));
        text.BestFit = true;
        text.MinFontSize = fontSize * 0.6f;
        return text;
    }

    /// <summary>A chunky button: a face over a darker lip on a shadow, with a label and an optional icon.</summary>
    public static Button Button(Transform parent, string name, string label, (Color Face, Color Lip) colors, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, Sprite? icon = null)
    {
        var root = Rect(parent, name, anchor, position, size);
        var hit = Paint(root, Color.Clear);
        var face = AddFace(root, colors.Face, HudPalette.Shadow, 1f, colors.Lip);
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        hit.RaycastTarget = true;
        float iconSize = size.Y * 0.62f;
        // the label takes the room right of the icon
        float left = icon is null ? 24f : 28f + iconSize + 8f;
        float width = size.X - left - 24f;
        var text = Label(root, "Label", label, size.Y * 0.42f, Color.White, Center, new Vector2(left + (width / 2f) - (size.X / 2f), 4f), new Vector2(width, size.Y * 0.8f));
        text.RaycastTarget = false;
        if (icon is not null)
        {
            Icon(root, "Icon", icon, Left, new Vector2(28f, 4f), iconSize);
        }
        return button;
    }

    /// <summary>A round button on <paramref name="rect"/>: a circle face with an icon over it. Returns the icon.</summary>
    public static Image RoundButton(RectTransform rect, Color faceColor, string iconName, Sprite icon, float iconSize, Action onClick)
    {
        var face = Paint(rect, faceColor, Icons.Circle);
        var image = Icon(rect, iconName, icon, Center, Vector2.Zero, iconSize);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        return image;
    }

    /// <summary>A progress bar the player cannot drag: a dark track and a rounded fill that follows the value.</summary>
    public static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fillColor)
    {
        var root = Rect(parent, name, anchor, position, size);
        Paint(Fill(root, "Track"), HudPalette.Track, Icons.Panel, Pill(size.Y)).RaycastTarget = false;
        var area = Fill(root, "Fill Area", 6f);
        var fill = Fill(area, "Fill");
        var fillImage = Paint(fill, fillColor, Icons.Panel, Pill(size.Y - 12f));
        fillImage.RaycastTarget = false;
        var slider = root.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        return slider;
    }

    private static Image AddFace(RectTransform root, Color color, Color shadow, float cornerScale, Color? lip)
    {
        var shade = Fill(root, "Shadow", -22f);
        shade.AnchoredPosition = new Vector2(0f, -14f);
        Paint(shade, shadow, HudSprites.Shadow, cornerScale).RaycastTarget = false;
        if (lip is { } lipColor)
        {
            var under = Fill(root, "Lip");
            under.AnchoredPosition = new Vector2(0f, -10f);
            Paint(under, lipColor, Icons.Panel, cornerScale).RaycastTarget = false;
        }
        var face = Paint(Fill(root, "Face"), color, Icons.Panel, cornerScale);
        face.RaycastTarget = lip is null;
        return face;
    }
}
