using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>
/// What the demo pages are built from. The demo camera is orthographic and shows 10.8 × 19.2 world
/// units, so one world unit is a hundred reference units of the canvas and a page can lay out its
/// scene objects and its interface on the same grid.
/// </summary>
internal static class DemoKit
{
    public const float OrthographicSize = 9.6f;
    public const float UnitsPerWorld = 100f;

    public static readonly (Color Face, Color Lip) Gold = (HudPalette.Gold, HudPalette.GoldDark);
    public static readonly (Color Face, Color Lip) Green = (HudPalette.Green, HudPalette.GreenDark);
    public static readonly (Color Face, Color Lip) Orange = (HudPalette.Video, HudPalette.VideoDark);
    public static readonly (Color Face, Color Lip) Red = (HudPalette.Red, HudPalette.RedDark);

    /// <summary>A page root holding its own canvas, with a title and a line on what to do.</summary>
    public static (GameObject Root, RectTransform Canvas) Page(string name, string title, string caption)
    {
        var root = new GameObject(name + " Page");
        var canvas = RectTransform.Create(name + " Canvas", root.Transform);
        canvas.GameObject.AddComponent(new Canvas { SortingOrder = 1 });
        Label(canvas, "Title", title, 70f, Color.White, Top, new Vector2(0f, -400f), new Vector2(980f, 90f)).RaycastTarget = false;
        var line = Label(canvas, "Caption", caption, 36f, HudPalette.Soft, Top, new Vector2(0f, -490f), new Vector2(960f, 100f));
        line.RaycastTarget = false;
        line.FontStyle = FontStyle.Normal;
        return (root, canvas);
    }

    /// <summary>A reference-unit position from the canvas centre, as a world point on the demo camera's grid.</summary>
    public static Vector3 World(Vector2 reference, float z = 0f) => new(reference / UnitsPerWorld, z);

    public static GameObject Shape(PrimitiveType type, string name, Color color, Transform parent, Vector3 position, Vector3 scale, bool collider = false)
    {
        var go = Primitives.Create(type, name, color, collider);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        return go;
    }

    public static Button SmallButton(RectTransform canvas, string label, (Color Face, Color Lip) colors, Vector2 centre, Action onClick, float width = 300f) =>
        Button(canvas, label + " Button", label, colors, Center, centre, new Vector2(width, 110f), onClick);

    /// <summary>A caption under a demo piece.</summary>
    public static Text Note(RectTransform canvas, string text, Vector2 centre, float width = 320f)
    {
        var note = Label(canvas, "Note", text, 30f, Color.White, Center, centre, new Vector2(width, 60f));
        note.RaycastTarget = false;
        return note;
    }
}
