namespace TinyTrials.Engine.Platform;

/// <summary>An int or a string, without boxing the int.</summary>
internal readonly record struct StoreValue(int Int, string? Text)
{
    public bool IsInt => Text is null;
}
