namespace TinyTrials.Game.UI;

/// <summary>The cross-promotion entries the win panel picks from.</summary>
public sealed class CrossPromoData
{
    public PromoData[] promoDatas = [];
}
