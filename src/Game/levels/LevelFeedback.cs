using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Toolkit;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Levels;

/// <summary>The feedback levels give on good and bad actions; each part is skipped where the scene lacks it.</summary>
public static class LevelFeedback
{
    public static void Vibrate(int milliseconds) => Runtime.Current.Services.TryGet<IVibrator>()?.Vibrate(milliseconds);

    public static void GoodEmoji() => Emoji?.PlayRandomGoodParticles();

    public static void BadEmoji() => Emoji?.PlayRandomBadParticles();

    /// <summary>A level won: its end particles, the win panel and good emoji.</summary>
    public static void Win(ParticleSystem? endParticles)
    {
        endParticles?.Play();
        UIManager.Current?.ShowWinPanel();
        GoodEmoji();
    }

    /// <summary>A failed action in a level played with lives: a long buzz, a life gone, bad emoji.</summary>
    public static void LifeLost()
    {
        Vibrate(300);
        UIManager.Current?.DecreaseLive();
        BadEmoji();
    }

    /// <summary>
    /// A played action of a level with a count to reach: a bad one costs a life, a good one adds
    /// to <paramref name="count"/> and moves the HUD's slider. True when it was counted.
    /// </summary>
    public static bool Counted(bool good, ref int count, int target)
    {
        if (!good)
        {
            LifeLost();
            return false;
        }
        count++;
        UIManager.Current?.UpdateSliderVale(count / (float)target);
        return true;
    }

    /// <summary>A word of praise when a fresh draw in [0, 1] passes <paramref name="threshold"/>, good emoji otherwise.</summary>
    public static void Praise(float threshold)
    {
        if (Rng.Value > threshold)
        {
            Words?.Play();
        }
        else
        {
            GoodEmoji();
        }
    }

    /// <summary>Takes down a word of praise still showing, so it does not linger over a level's win.</summary>
    public static void ClearPraise() => Words?.Hide();

    private static EmojiParticles_Manager? Emoji => EmojiParticles_Manager.instance is { IsAlive: true } emoji ? emoji : null;

    private static TextEffect? Words => TextEffect.instance is { IsAlive: true } words ? words : null;
}
