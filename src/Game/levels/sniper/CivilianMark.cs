using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Scenes;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// A big red cross and "CIVILIAN!" over each bystander who went down, kept on them through the
/// scope and the overview alike, so a lost life says whom it was lost on. It sits over the scope's
/// glass and the popups, under the HUD, so the lose panel still covers it.
/// </summary>
public sealed class CivilianMark : Component
{
    public const string Word = "CIVILIAN!";

    /// <summary>How wide the cross is where the person stands, in metres.</summary>
    private const float WorldSize = 1.7f;
    private const float MinSize = 190f;
    private const float MaxSize = 500f;
    private const float PopTime = 0.25f;
    private const int Slots = 4;
    private static readonly Vector3 OverBody = new(0f, 1f, 0f);
    private static readonly Color Red = new(0.92f, 0.08f, 0.06f);
    private static readonly Lazy<Sprite> CrossSprite = new(() => PaintCross(256));

    public Camera view = null!;
    public RectTransform canvas = null!;
    public RectTransform[] crosses = [];
    public Text[] words = [];

    private readonly Transform?[] marked = new Transform?[Slots];
    private readonly float[] clocks = new float[Slots];
    private int next;

    public static CivilianMark Build(Camera view)
    {
        var canvas = RectTransform.Create("Civilian marks");
        // over the scope's glass and the popups, so the word is never behind an emoji; under the HUD and its panels
        canvas.GameObject.AddComponent(new Canvas { SortingOrder = FeedbackPopupsBuilder.SortingOrder + 1 });
        var crosses = new RectTransform[Slots];
        var words = new Text[Slots];
        for (int i = 0; i < Slots; i++)
        {
            crosses[i] = UiKit.Rect(canvas, "Civilian cross", UiKit.Center, Vector2.Zero, new Vector2(MinSize));
            crosses[i].Pivot = UiKit.Center;
            UiKit.Paint(crosses[i], Color.White, CrossSprite.Value).RaycastTarget = false;
            words[i] = UiKit.Label(canvas, "Civilian word", Word, 84f, Red, UiKit.Center, Vector2.Zero, new Vector2(560f, 120f));
            words[i].RectTransform.Pivot = UiKit.Center;
            words[i].RaycastTarget = false;
            crosses[i].GameObject.SetActive(false);
            words[i].GameObject.SetActive(false);
        }
        return canvas.GameObject.AddComponent(new CivilianMark { view = view, canvas = canvas, crosses = crosses, words = words });
    }

    /// <summary>The bystander now marked in each slot; empty slots are null.</summary>
    public ReadOnlySpan<Transform?> Marked => marked;

    /// <summary>Marks <paramref name="person"/>; past the slots the oldest mark moves on to them.</summary>
    public void Show(Transform person)
    {
        if (Array.IndexOf(marked, person) >= 0)
        {
            return;
        }
        marked[next] = person;
        clocks[next] = 0f;
        next = (next + 1) % Slots;
    }

    protected override void LateUpdate()
    {
        // the lose panel tells the rest: a cross half seen behind it reads as a leftover
        bool panelUp = UIManager.Current is { losePanel.ActiveInHierarchy: true };
        for (int i = 0; i < Slots; i++)
        {
            bool shown = !panelUp && marked[i] is { } person && Place(i, person.Position + OverBody);
            crosses[i].GameObject.SetActive(shown);
            words[i].GameObject.SetActive(shown);
        }
    }

    /// <summary>Puts a slot's cross on the screen point of <paramref name="world"/>, sized to the person there; false when it is behind the view.</summary>
    private bool Place(int slot, Vector3 world)
    {
        var viewport = view.WorldToViewportPoint(world);
        if (viewport.Z <= 0f)
        {
            return false;
        }
        clocks[slot] += Time.DeltaTime;
        var area = canvas.Rect.Size;
        float tanHalf = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        float size = Math.Clamp(WorldSize / (2f * viewport.Z * tanHalf) * area.Y, MinSize, MaxSize);
        float u = Mathx.Clamp01(clocks[slot] / PopTime);
        // snaps in large and settles
        size *= 1f + (0.4f * (1f - u));
        var at = new Vector2((viewport.X - 0.5f) * area.X, (viewport.Y - 0.5f) * area.Y);
        crosses[slot].AnchoredPosition = at;
        crosses[slot].SizeDelta = new Vector2(size);
        // the word shrinks with the cross in the overview, leaving the people beside it in view
        float word = Math.Clamp(size / 380f, 0.65f, 1f);
        words[slot].RectTransform.LocalScale = new Vector3(word, word, 1f);
        words[slot].RectTransform.AnchoredPosition = at + new Vector2(0f, (size / 2f) + (40f * word));
        return true;
    }

    /// <summary>Two thick red strokes corner to corner with a dark edge, so the cross reads on any ground.</summary>
    private static Sprite PaintCross(int size)
    {
        var pixels = new byte[size * size * 4];
        float half = size / 2f;
        for (int i = 0; i < size * size; i++)
        {
            float x = (i % size) + 0.5f - half, y = (i / size) + 0.5f - half;
            float across = MathF.Abs(MathF.Abs(x) - MathF.Abs(y)) / MathF.Sqrt(2f);
            float along = (MathF.Abs(x) + MathF.Abs(y)) / MathF.Sqrt(2f);
            float reach = Math.Clamp((half * 1.3f) - along, 0f, 1f);
            float outer = Math.Clamp(30f - across, 0f, 1f) * reach;
            float inner = Math.Clamp(20f - across, 0f, 1f) * Math.Clamp((half * 1.3f) - 10f - along, 0f, 1f);
            var color = Color.Lerp(new Color(0.25f, 0.02f, 0.02f), Red, inner);
            pixels[i * 4] = (byte)(color.R * 255f);
            pixels[(i * 4) + 1] = (byte)(color.G * 255f);
            pixels[(i * 4) + 2] = (byte)(color.B * 255f);
            pixels[(i * 4) + 3] = (byte)(outer * 255f);
        }
        return new Sprite("civilian cross", size, size, pixels);
    }
}
