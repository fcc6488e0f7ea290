using System.Numerics;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// The win's grins for the shown gun: faces still flying from the building are taken down, and two
/// fountains rise from under the gun's two ends, short of its lowest edge, so the faces frame the
/// gun from below and never land on it.
/// </summary>
public static class GunWinEmoji
{
    // the fountains stand under the gun's ends, this share of the screen's width either side of its middle
    private const float Side = 0.27f;

    // the fountains of the emoji bursts: the grins, and the stars thrown wide
    private const int Left = 0;
    private const int Right = 2;

    /// <summary>Under a gun whose lowest edge is <paramref name="gunBottom"/> of the screen's height above its middle.</summary>
    public static void Under(float gunBottom)
    {
        if (EmojiParticles_Manager.instance is not { IsAlive: true } emoji || emoji.Transform is not RectTransform area)
        {
            return;
        }
        EmojiParticles_Manager.Lower(0f);
        var good = emoji.goodEmojiParticles;
        foreach (var burst in good)
        {
            // a burst switched off clears what it has in flight
            burst.GameObject.SetActive(false);
            burst.GameObject.SetActive(true);
        }
        var size = area.Rect.Size;
        Fountain(good, Left, -Side * size.X, gunBottom * size.Y);
        Fountain(good, Right, Side * size.X, gunBottom * size.Y);
    }

    /// <summary>Burst <paramref name="id"/> from under <paramref name="top"/>, low enough that its highest face, popped to full size, stays below it.</summary>
    private static void Fountain(List<UIParticleBurst> bursts, int id, float x, float top)
    {
        if (id >= bursts.Count || bursts[id].Transform is not RectTransform rect)
        {
            return;
        }
        var burst = bursts[id];
        float rise = burst.speed.Max * burst.speed.Max / (2f * MathF.Max(burst.gravity, 1f));
        rect.AnchoredPosition = new Vector2(x, top - rise - (burst.size.Max * 0.6f));
        burst.Play();
    }
}
