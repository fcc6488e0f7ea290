using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>Pictures and little animations made for the demo pages only.</summary>
internal static class DemoArt
{
    private static readonly Lazy<Sprite> stripes = new(MakeStripes);

    /// <summary>Diagonal candy stripes that tile seamlessly, for a scrolling texture.</summary>
    public static Sprite Stripes => stripes.Value;

    /// <summary>A controller with one looping state of a single clip.</summary>
    public static AnimatorController Looping(string name, AnimationTrack track)
    {
        var controller = new AnimatorController(name);
        controller.AddState(name, new AnimationClip(name) { Loop = true }.Add(track));
        return controller;
    }

    /// <summary>A curve through the values at even steps of <paramref name="step"/> seconds.</summary>
    public static AnimationCurve Through(float step, params float[] values)
    {
        var curve = new AnimationCurve();
        for (int i = 0; i < values.Length; i++)
        {
            curve.AddKey(i * step, values[i]);
        }
        return curve;
    }

    private static Sprite MakeStripes()
    {
        const int size = 64;
        var sprite = new Sprite("demo stripes", size, size);
        var light = Color.FromHex(0xFFE066);
        var dark = Color.FromHex(0xFF8A3D);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var c = ((x + y) / 16) % 2 == 0 ? light : dark;
                int i = ((y * size) + x) * 4;
                sprite.Pixels[i] = (byte)(c.R * 255f);
                sprite.Pixels[i + 1] = (byte)(c.G * 255f);
                sprite.Pixels[i + 2] = (byte)(c.B * 255f);
                sprite.Pixels[i + 3] = 255;
            }
        }
        return sprite;
    }
}
