using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// The bursts of the feedback popups: happy and unhappy emoji for the levels' good and bad
/// moments, and the sparkle behind a word of praise. Each recipe is a fresh component to attach.
/// </summary>
public static class PopupBursts
{
    private static readonly Color[] Confetti = [HudPalette.Red, HudPalette.Gold, HudPalette.Sky, HudPalette.Green, HudPalette.Violet];
    private static readonly Color[] Light = [Color.White, Color.FromHex(0xFFF3B0), Color.FromHex(0xFFE066)];

    private static Sprite Grin => Icons.GoodFaces[0];

    private static Sprite Love => Icons.GoodFaces[1];

    private static Sprite StarStruck => Icons.GoodFaces[2];

    private static Sprite Cool => Icons.GoodFaces[3];

    private static Sprite Sad => Icons.BadFaces[0];

    private static Sprite Dizzy => Icons.BadFaces[1];

    private static Sprite Shocked => Icons.BadFaces[2];

    public static UIParticleBurst[] Good() =>
    [
        // a fountain of grins and star eyes
        new() { sprites = [Grin, StarStruck], count = 7, speed = new(700f, 1100f), spread = 30f, gravity = 1900f, size = new(110f, 150f), spin = 60f, lifetime = new(1f, 1.4f), randomSeed = 11 },
        // heart eyes drifting out every way, hearts among them
        new() { sprites = [Love, Love, Icons.Heart], count = 9, speed = new(300f, 650f), spread = 180f, gravity = 250f, size = new(80f, 130f), spin = 40f, endScale = 1.2f, randomSeed = 12 },
        new() { sprites = [Grin, Cool, StarStruck, Icons.Star], count = 10, speed = new(550f, 950f), spread = 70f, gravity = 1500f, size = new(80f, 130f), spin = 120f, randomSeed = 13 },
    ];

    public static UIParticleBurst[] Bad() =>
    [
        // tears: a weak toss, then they sink
        new() { sprites = [Sad], count = 6, speed = new(200f, 450f), spread = 50f, gravity = 900f, size = new(110f, 150f), spin = 20f, lifetime = new(1.1f, 1.5f), randomSeed = 21 },
        new() { sprites = [Dizzy, Shocked, Sad], count = 7, speed = new(300f, 600f), spread = 180f, gravity = 600f, size = new(90f, 130f), spin = 300f, randomSeed = 22 },
    ];

    public static UIParticleBurst[] WordBackgrounds() =>
    [
        // a ring of stars that shrink as they fly
        new() { sprites = [Icons.Star], count = 12, speed = new(500f, 700f), spread = 180f, gravity = 0f, size = new(50f, 80f), spin = 180f, endScale = 0.4f, lifetime = new(0.6f, 0.9f), randomSeed = 31 },
        new() { sprites = [Icons.Circle], colors = Confetti, count = 18, speed = new(600f, 1100f), spread = 180f, gravity = 1600f, size = new(22f, 40f), spin = 360f, randomSeed = 32 },
        new() { sprites = [Icons.Glow], colors = Light, count = 10, speed = new(200f, 500f), spread = 180f, gravity = 0f, size = new(90f, 160f), spin = 0f, endScale = 0.2f, lifetime = new(0.5f, 0.8f), randomSeed = 33 },
    ];
}
