/*
 * Adds a snapshot of the level flow to the JSON state, read from the current game manager, HUD,
 * level controller, advert manager and daily rewards manager; it changes nothing but the dump and
 * allows for a manager being absent.
 */
using System.Text.Json.Nodes;
using TinyTrials.Engine.Hosting;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Flow;

/// <summary>The level flow's part of the state dump: where the player is and what is on screen.</summary>
public sealed class FlowStateContributor : IStateContributor
{
    public void Contribute(JsonObject state)
    {
        var game = GameManager.Current;
        var hud = UIManager.Current;
        var level = LevelManager.Current;
        // With no live game manager the key is still written, holding null, so a missing value
        // differs from zero; the flags fall back to false instead.
        state["levelIndex"] = game?.currentLevelIndex;
        state["levelController"] = level?.GetType().Name;
        state["isPlaying"] = level?.isPlaying ?? false;
        state["winShown"] = hud?.winPanelParent.ActiveSelf ?? false;
        state["loseShown"] = hud?.losePanel.ActiveSelf ?? false;
        state["score"] = hud?.currentScore;
        state["coins"] = hud?.currentCoins;
        state["lives"] = hud?.currentLivesCount;
        state["keys"] = hud?.currentKeyCount;
        state["chestRoomOpen"] = game?.chestsActive ?? false;
        state["wheelOpen"] = game?.fortuneWheelHolder is { ActiveInHierarchy: true };
        state["adShowing"] = Ads.AdmobManager.Current?.IsShowingVideo ?? false;
        state["saveFailedNotices"] = hud?.saveFailedNotice?.timesShown ?? 0;
        // Unlike the keys above, dailyReward is left out altogether when this manager is null.
        if (Rewards.DailyRewardsManagerScript.Current is { } daily)
        {
            state["dailyReward"] = new JsonObject { ["ready"] = daily.rewardReady, ["caption"] = daily.nextCaption.Value };
        }
    }
}
