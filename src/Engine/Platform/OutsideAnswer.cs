namespace TinyTrials.Engine.Platform;

/// <summary>What came back from outside the game for one request: a text, or a failure and why.</summary>
public readonly record struct OutsideAnswer(bool Ok, string Text)
{
    public static OutsideAnswer Answered(string text) => new(true, text);

    public static OutsideAnswer Failed(string why) => new(false, why);
}
