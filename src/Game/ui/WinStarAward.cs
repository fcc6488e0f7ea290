using TinyTrials.Engine.Core;

namespace TinyTrials.Game.UI;

/// <summary>
/// The win card's star: as the card opens it adds one to the HUD's star count, so that count
/// tells the levels won instead of standing at nought while every win shows a star.
/// </summary>
public sealed class WinStarAward : Component
{
    protected override void OnEnable() => UIManager.Current?.IncreaseScoreValue(1);
}
