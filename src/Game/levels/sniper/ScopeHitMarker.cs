using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// The cross that flashes round the scope's centre when a shot lands on a person: red for a
/// villain, white for a bystander. It snaps out large and settles in, then fades.
/// </summary>
public sealed class ScopeHitMarker : Component
{
    private const float Shown = 0.7f;
    private const float Size = 150f;
    /// <summary>The red of a villain down.</summary>
    public static readonly Color Kill = new(1f, 0.16f, 0.1f);
    private static readonly Lazy<Sprite> Cross = new(() => PaintCross(128));

    public Image? image;

    /// <summary>The marker's cross, for whatever else marks a hit.</summary>
    public static Sprite CrossSprite => Cross.Value;

    private float clock = Shown;
    private Color color = Kill;

    public static ScopeHitMarker Build(RectTransform overlay)
    {
        var rect = UiKit.Rect(overlay, "Hit marker", UiKit.Center, Vector2.Zero, new Vector2(Size));
        var image = UiKit.Paint(rect, Color.Clear, Cross.Value);
        image.RaycastTarget = false;
        return rect.GameObject.AddComponent(new ScopeHitMarker { image = image });
    }

    public bool Showing => clock < Shown;

    public void Show(bool villain)
    {
        color = villain ? Kill : Color.White;
        clock = 0f;
        Draw();
    }

    protected override void Update()
    {
        if (!Showing)
        {
            return;
        }
        clock += Time.DeltaTime;
        Draw();
    }

    private void Draw()
    {
        float u = MathF.Min(clock / Shown, 1f);
        float settle = MathF.Min(clock / 0.12f, 1f);
        ((RectTransform)Transform).SizeDelta = new Vector2(Size * (1.5f - (0.5f * settle)));
        image!.Color = color.WithAlpha(u < 0.5f ? 1f : 2f * (1f - u));
    }

    /// <summary>Four short diagonal strokes round an empty middle, the aim point left clear.</summary>
    private static Sprite PaintCross(int size)
    {
        var pixels = new byte[size * size * 4];
        float half = size / 2f;
        for (int i = 0; i < size * size; i++)
        {
            float x = (i % size) + 0.5f - half, y = (i / size) + 0.5f - half;
            float along = (MathF.Abs(x) + MathF.Abs(y)) / MathF.Sqrt(2f);
            float across = MathF.Abs(MathF.Abs(x) - MathF.Abs(y)) / MathF.Sqrt(2f);
            float stroke = Math.Clamp(4.5f - across, 0f, 1f) * Math.Clamp(along - (half * 0.38f), 0f, 1f) * Math.Clamp((half * 0.95f) - along, 0f, 1f);
            pixels[i * 4] = pixels[(i * 4) + 1] = pixels[(i * 4) + 2] = 255;
            pixels[(i * 4) + 3] = (byte)(stroke * 255f);
        }
        return new Sprite("hit marker", size, size, pixels);
    }
}
