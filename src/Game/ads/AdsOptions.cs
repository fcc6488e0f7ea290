namespace TinyTrials.Game.Ads;

/// <summary>Per-build settings of the rewarded videos.</summary>
public sealed record AdsOptions
{
    /// <summary>The rewarded ad unit: a publisher identifier, a slash and a unit number.</summary>
    public string AdUnitId { get; init; } = "pub-0000000000000000/1000000001";
}
