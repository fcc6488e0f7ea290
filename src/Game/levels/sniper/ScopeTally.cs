using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// A row of masked heads under the scope's glass, one for each villain the level wants: a head
/// lights up, crossed out in red, and pops the moment its villain is counted, so every kill
/// lands in the scope itself and the player sees how many are left.
/// </summary>
public sealed class ScopeTally : Component
{
    private const float Spacing = 110f;
    private const float Icon = 84f;
    private const float PopTime = 0.35f;
    private static readonly Color Waiting = new(0.75f, 0.77f, 0.82f, 0.8f);
    private static readonly Color Slot = new(0.45f, 0.47f, 0.53f);
    private static readonly Lazy<Sprite> Head = new(() => PaintHead(64));

    public SniperLevelBase? level;
    public Image[] heads = [];
    public Image[] crosses = [];

    private int shown = -1;
    private float popClock = PopTime;

    /// <summary>The row, centred <paramref name="below"/> the scope's middle; the rig names its level.</summary>
    public static ScopeTally Build(RectTransform overlay, int villains, float below)
    {
        var row = UiKit.Rect(overlay, "Villain tally", UiKit.Center, new Vector2(0f, -below), new Vector2(Spacing * villains, Icon));
        var heads = new Image[villains];
        var crosses = new Image[villains];
        for (int i = 0; i < villains; i++)
        {
            var at = new Vector2((i - ((villains - 1) / 2f)) * Spacing, 0f);
            Quiet(UiKit.Icon(row, "Villain slot", Icons.Ring, UiKit.Center, at, Icon + 14f, Slot));
            heads[i] = Quiet(UiKit.Icon(row, "Villain head", Head.Value, UiKit.Center, at, Icon, Waiting));
            crosses[i] = Quiet(UiKit.Icon(row, "Villain down", ScopeHitMarker.CrossSprite, UiKit.Center, at, Icon * 1.15f, Color.Clear));
        }
        return row.GameObject.AddComponent(new ScopeTally { heads = heads, crosses = crosses });
    }

    protected override void LateUpdate()
    {
        int now = level is null ? 0 : Math.Clamp(level.currentCount, 0, heads.Length);
        if (now != shown)
        {
            popClock = shown < 0 ? PopTime : 0f;
            shown = now;
            for (int i = 0; i < heads.Length; i++)
            {
                heads[i].Color = i < now ? Color.White : Waiting;
                crosses[i].Color = i < now ? ScopeHitMarker.Kill : Color.Clear;
            }
        }
        if (popClock < PopTime && now > 0)
        {
            popClock += Time.DeltaTime;
            float swell = 1f + (0.5f * MathF.Sin(MathF.PI * MathF.Min(popClock / PopTime, 1f)));
            ((RectTransform)heads[now - 1].Transform).SizeDelta = new Vector2(Icon * swell);
        }
    }

    private static Image Quiet(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A balaclava seen from the front: dark, an eye slit with two eyes, a red band across the brow.</summary>
    private static Sprite PaintHead(int size)
    {
        var pixels = new byte[size * size * 4];
        float r = (size / 2f) - 1f;
        for (int i = 0; i < size * size; i++)
        {
            float x = ((i % size) + 0.5f - (size / 2f)) / r, y = ((i / size) + 0.5f - (size / 2f)) / r;
            float d = MathF.Sqrt((x * x) + (y * y));
            // rows run top down: the band is above the slit
            var color = MathF.Abs(y + 0.42f) < 0.12f ? new Color(0.92f, 0.12f, 0.1f)
                : MathF.Abs(y + 0.08f) < 0.15f && MathF.Abs(x) < 0.62f ? Slit(x, y)
                : new Color(0.14f, 0.14f, 0.17f);
            float alpha = Math.Clamp((1f - d) * r, 0f, 1f);
            pixels[i * 4] = (byte)(color.R * 255f);
            pixels[(i * 4) + 1] = (byte)(color.G * 255f);
            pixels[(i * 4) + 2] = (byte)(color.B * 255f);
            pixels[(i * 4) + 3] = (byte)(alpha * 255f);
        }
        return new Sprite("villain head", size, size, pixels);
    }

    private static Color Slit(float x, float y)
    {
        float eye = MathF.Min(MathF.Abs(x - 0.3f), MathF.Abs(x + 0.3f));
        return eye < 0.14f && MathF.Abs(y + 0.08f) < 0.1f ? new Color(0.97f, 0.97f, 0.95f) : new Color(0.87f, 0.68f, 0.52f);
    }
}
