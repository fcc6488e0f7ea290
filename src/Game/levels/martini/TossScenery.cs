using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>What the throwing stage draws over the bar: the guide arc to the glass and the marks of a miss.</summary>
internal static class TossScenery
{
    private const int GuideDots = 14;
    private const int WakeDots = 12;

    private static readonly Color GuideColor = Color.FromHex(0xFFFFFF);
    private static readonly Color EndColor = Color.FromHex(0xFFD23F, 0.95f);
    private static readonly Color MissRed = Color.FromHex(0xFF3B3B);

    /// <summary>Where the last miss's word lands before the lose panel: where each miss's word stands, below the lives.</summary>
    private static readonly Vector2 LostWordAt = new(0f, -630f);
    // the drink splashed on the wood, pale and wet, so it reads as a spill and not as a wound
    private static readonly Color Spill = Color.FromHex(0xEAF4B0, 0.45f);
    private static readonly Color SpillShine = Color.FromHex(0xFFFFFF, 0.35f);
    private static readonly Color[] DropColors = [Color.FromHex(0xD9EC7C, 0.92f), Color.FromHex(0xE9F5A1, 0.92f), Color.FromHex(0xF6FBD8, 0.9f)];

    public static TossGuide Guide(ShapeKit kit, MartiniGlass_LevelManager level, Transform target)
    {
        var root = new GameObject("Toss Guide");
        var dots = new Transform[GuideDots];
        for (int i = 0; i < dots.Length; i++)
        {
            bool last = i == dots.Length - 1;
            dots[i] = kit.Part(root.Transform, PrimitiveType.Sphere, last ? "Guide End" : "Guide Dot", last ? EndColor : GuideColor, Vector3.Zero, Vector3.One).Transform;
        }
        return root.AddComponent(new TossGuide { level = level, target = target, dots = dots });
    }

    public static TossWake Wake(ShapeKit kit, MartiniGlass_LevelManager level)
    {
        var root = new GameObject("Toss Wake");
        var dots = new Transform[WakeDots];
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i] = kit.Part(root.Transform, PrimitiveType.Sphere, "Wake Dot", GuideColor, Vector3.Zero, Vector3.One).Transform;
        }
        return root.AddComponent(new TossWake { level = level, dots = dots });
    }

    public static MissMarker Miss(ShapeKit kit, float counterTop)
    {
        var root = new GameObject("Miss Marker");
        var splash = LevelSceneKit.Pivot("Miss Splash", root.Transform, Vector3.Zero).Transform;
        kit.Part(splash, PrimitiveType.Cylinder, "Splash", Spill, Vector3.Zero, new Vector3(0.75f, 0.004f, 0.75f));
        // the light lying on the wet
        kit.Part(splash, PrimitiveType.Cylinder, "Shine", SpillShine, new Vector3(-0.12f, 0.002f, 0.14f), new Vector3(0.3f, 0.004f, 0.14f), new Vector3(0f, 30f, 0f));
        foreach (var drop in (ReadOnlySpan<Vector2>)[new(0.5f, 0.1f), new(-0.35f, 0.4f), new(0.1f, -0.52f), new(-0.42f, -0.3f)])
        {
            kit.Part(splash, PrimitiveType.Cylinder, "Drop", Spill, new Vector3(drop.X, 0f, drop.Y), new Vector3(0.14f, 0.004f, 0.14f));
        }
        var cross = LevelSceneKit.Pivot("Miss Cross", root.Transform, Vector3.Zero).Transform;
        foreach (float turn in (ReadOnlySpan<float>)[45f, -45f])
        {
            kit.Part(cross, PrimitiveType.Box, "Bar", MissRed, Vector3.Zero, new Vector3(0.08f, 0.42f, 0.05f), new Vector3(0f, 0f, turn));
        }
        var marker = root.AddComponent(new MissMarker { splash = splash, cross = cross, word = Word(), lost = LossWord.Build(MissMarker.Word, MissRed, LostWordAt), counterTop = counterTop });
        return marker;
    }

    /// <summary>
    /// Drops of the drink thrown up as an olive drops in: low and quick for each olive; at the win a
    /// crown of bigger drops in three waves, arcing out over the rim while the camera leans in.
    /// </summary>
    public static ParticleSystem Splash(Transform glass, bool big)
    {
        var splash = LevelEffects.Sparkle(big ? "Win Splash" : "Drink Splash", glass, new Vector3(0f, GlassLook.DrinkTop + 0.02f, 0f), 0xE9F5A1, 28);
        splash.StartColorChoices = DropColors;
        splash.EndSizeMultiplier = 0.5f;
        var (cone, speed, life, gravity, size) = big
            ? (42f, new FloatRange(1.6f, 2.4f), new FloatRange(0.7f, 1f), 0.55f, new FloatRange(0.045f, 0.085f))
            : (35f, new FloatRange(1.2f, 2.2f), new FloatRange(0.45f, 0.7f), 0.9f, new FloatRange(0.03f, 0.065f));
        splash.ConeAngle = cone;
        splash.StartSpeed = speed;
        splash.StartLifetime = life;
        splash.GravityModifier = gravity;
        splash.StartSize = size;
        if (big)
        {
            splash.Bursts = [new ParticleBurst(0f, 45), new ParticleBurst(0.3f, 35), new ParticleBurst(0.6f, 25)];
            splash.Duration = 0.7f;
        }
        return splash;
    }

    /// <summary>Confetti bursting out of the finished drink with a splash of it, sized for the close-up the win leans in to rather than for the far view.</summary>
    public static ParticleSystem WinConfetti(Transform glass)
    {
        var confetti = LevelEffects.ConfettiBurst("Win Confetti", glass, new Vector3(0f, 1.2f, 0f), 90);
        confetti.Companions = [Splash(glass, big: true)];
        confetti.ViewDistance = 0f;
        // round flakes, not cubes: this close a cube shows its flat faces
        confetti.Shape = ParticleShape.Quad;
        confetti.StartSize = new FloatRange(0.035f, 0.06f);
        confetti.StartSpeed = new FloatRange(2.5f, 4.5f);
        return confetti;
    }

    /// <summary>The word, big and red in the upper middle of the screen, over the bar and clear of the glass.</summary>
    private static Text Word()
    {
        var canvas = LevelSceneKit.LevelCanvas();
        var text = UiKit.Label(canvas, "Missed", MissMarker.Word, 170f, MissRed, UiKit.Center, Vector2.Zero, new Vector2(960f, 240f));
        text.RectTransform.Pivot = UiKit.Center;
        text.RectTransform.AnchoredPosition = new Vector2(0f, 330f);
        return text;
    }
}
