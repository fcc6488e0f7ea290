using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>
/// The game's icons, painted in code on first use and shared from then on. The coloured ones
/// (heart, key, coin, ...) are finished pictures: draw them with a white tint. Circle, panel,
/// ring and glow are white, for an image's colour to tint.
/// </summary>
public static class Icons
{
    private static readonly Lazy<Sprite> heart = new(IconArt.Heart);
    private static readonly Lazy<Sprite> brokenHeart = new(IconArt.BrokenHeart);
    private static readonly Lazy<Sprite> emptyHeart = new(IconArt.EmptyHeart);
    private static readonly Lazy<Sprite> key = new(IconArt.Key);
    private static readonly Lazy<Sprite> coin = new(IconArt.Coin);
    private static readonly Lazy<Sprite> chest = new(IconArt.Chest);
    private static readonly Lazy<Sprite> gift = new(IconArt.Gift);
    private static readonly Lazy<Sprite> star = new(IconArt.Star);
    private static readonly Lazy<Sprite> gear = new(IconArt.Gear);
    private static readonly Lazy<Sprite> soundOn = new(IconArt.SoundOn);
    private static readonly Lazy<Sprite> soundOff = new(IconArt.SoundOff);
    private static readonly Lazy<Sprite> vibrationOn = new(IconArt.VibrationOn);
    private static readonly Lazy<Sprite> vibrationOff = new(IconArt.VibrationOff);
    private static readonly Lazy<Sprite> clock = new(IconArt.Clock);
    private static readonly Lazy<Sprite> hand = new(IconArt.Hand);
    private static readonly Lazy<Sprite> arrow = new(IconArt.Arrow);
    private static readonly Lazy<Sprite[]> goodFaces = new(() => [IconArt.Grin(), IconArt.Love(), IconArt.StarStruck(), IconArt.Cool()]);
    private static readonly Lazy<Sprite[]> badFaces = new(() => [IconArt.Sad(), IconArt.Dizzy(), IconArt.Shocked()]);
    private static readonly Lazy<Sprite> jellyJump = new(IconArt.JellyJump);
    private static readonly Lazy<Sprite> tinyRacer = new(IconArt.TinyRacer);
    private static readonly Lazy<Sprite> orbitPop = new(IconArt.OrbitPop);
    private static readonly Lazy<Sprite> circle = new(IconArt.Circle);
    private static readonly Lazy<Sprite> panel = new(IconArt.Panel);
    private static readonly Lazy<Sprite> ring = new(IconArt.Ring);
    private static readonly Lazy<Sprite> glow = new(IconArt.Glow);

    public static Sprite Heart => heart.Value;

    public static Sprite BrokenHeart => brokenHeart.Value;

    /// <summary>A hollow heart, white for a tint: a life's slot once the life is gone.</summary>
    public static Sprite EmptyHeart => emptyHeart.Value;

    public static Sprite Key => key.Value;

    public static Sprite Coin => coin.Value;

    public static Sprite Chest => chest.Value;

    /// <summary>A wrapped present: the daily reward.</summary>
    public static Sprite Gift => gift.Value;

    public static Sprite Star => star.Value;

    public static Sprite Gear => gear.Value;

    public static Sprite SoundOn => soundOn.Value;

    public static Sprite SoundOff => soundOff.Value;

    public static Sprite VibrationOn => vibrationOn.Value;

    public static Sprite VibrationOff => vibrationOff.Value;

    public static Sprite Clock => clock.Value;

    /// <summary>A gloved hand pointing up; its fingertip is at the top middle of the picture.</summary>
    public static Sprite Hand => hand.Value;

    /// <summary>Points right.</summary>
    public static Sprite Arrow => arrow.Value;

    /// <summary>Happy faces: a grin and heart eyes.</summary>
    public static IReadOnlyList<Sprite> GoodFaces => goodFaces.Value;

    /// <summary>Unhappy faces: a tear and a dizzy one.</summary>
    public static IReadOnlyList<Sprite> BadFaces => badFaces.Value;

    /// <summary>White disc.</summary>
    public static Sprite Circle => circle.Value;

    /// <summary>White rounded box, nine-sliced with 44-pixel borders.</summary>
    public static Sprite Panel => panel.Value;

    /// <summary>White ring; fill it radially for a countdown.</summary>
    public static Sprite Ring => ring.Value;

    /// <summary>White soft glow.</summary>
    public static Sprite Glow => glow.Value;

    /// <summary>The app icons of the promoted games.</summary>
    public static Sprite JellyJump => jellyJump.Value;

    public static Sprite TinyRacer => tinyRacer.Value;

    public static Sprite OrbitPop => orbitPop.Value;

    /// <summary>Every icon, for a contact sheet or a test.</summary>
    public static IEnumerable<Sprite> All =>
        [Heart, BrokenHeart, EmptyHeart, Key, Coin, Chest, Gift, Star, Gear, SoundOn, SoundOff, VibrationOn, VibrationOff, Clock, Hand, Arrow, .. GoodFaces, .. BadFaces, JellyJump, TinyRacer, OrbitPop, Circle, Panel, Ring, Glow];
}
