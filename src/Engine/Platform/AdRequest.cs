namespace TinyTrials.Engine.Platform;

/// <summary>What an ad load asks the network for: the game sends no targeting, so it carries nothing.</summary>
public sealed record AdRequest;
