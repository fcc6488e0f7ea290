/*
 * Create returns a new set of three promotions on each call, and Entry turns each row into a
 * PromoData with its clip and store links.
 */
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Scenes;

/// <summary>The games the win panel promotes, each with a short procedural clip.</summary>
internal static class PromotionContent
{
    public static CrossPromoData Create() => new()
    {
        promoDatas =
        [
            Entry("Jelly Jump", "jelly-jump", Color.FromHex(0x7FD3FF), Color.FromHex(0xFF5FA2), pattern: 0, () => Icons.JellyJump),
            Entry("Tiny Racer", "tiny-racer", Color.FromHex(0x6CCB5F), Color.FromHex(0xFFD23F), pattern: 1, () => Icons.TinyRacer),
            Entry("Orbit Pop", "orbit-pop", Color.FromHex(0x2B2D6E), Color.FromHex(0x7CF5E1), pattern: 2, () => Icons.OrbitPop),
        ],
    };

    /// <summary>
    /// The slug ends both store links, so it has to match the two listings. The icon stays a
    /// delegate, so its sprite is fetched only when the delegate is invoked.
    /// </summary>
    private static PromoData Entry(string name, string slug, Color background, Color accent, int pattern, Func<Sprite> icon) => new()
    {
        gameName = name,
        icon = icon,
        clip = new VideoClip(name, 4f, background, accent, pattern),
        andriodLink = "https://play.example.org/store/apps/" + slug,
        iosLink = "https://apps.example.org/app/" + slug,
    };
}
