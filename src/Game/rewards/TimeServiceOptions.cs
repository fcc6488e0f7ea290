namespace TinyTrials.Game.Rewards;

/// <summary>Where the daily rewards ask the time; set by the program from its command line or the service it started.</summary>
public sealed record TimeServiceOptions(string Url);
