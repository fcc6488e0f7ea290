namespace TinyTrials.Game.Toolkit;

/// <summary>The game's words of praise: short, loud, readable at a glance over a busy scene.</summary>
public static class PraisePhrases
{
    public static TextEffectData Create() => new()
    {
        phrases =
        [
            "Great!", "Awesome!", "Perfect!", "Amazing!", "Nice!", "Cool!", "Wow!", "Super!",
            "Excellent!", "Fantastic!", "Brilliant!", "Well Done!", "Sweet!", "Incredible!",
        ],
    };
}
