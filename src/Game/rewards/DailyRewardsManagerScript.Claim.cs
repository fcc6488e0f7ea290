using System.Globalization;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Platform;
using TinyTrials.Game.Audio;
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Rewards;

public sealed partial class DailyRewardsManagerScript
{
    public void ClaimRewardButton()
    {
        if (!rewardReady)
        {
            AudioManagerMain.instance?.Play("button");
            StartCoroutine(DeactivatePanelReward());
            return;
        }
        if (once)
        {
            return;
        }
        once = true;
        int d = store.GetInt(DayKey);
        if (d < 1 || d > LastDay)
        {
            Log.Error("Wrong Day Format");
            return;
        }
        Pay(d);
        Timer(24, 0, 0);
        collectParticles.Play();
        claimButton.GameObject.SetActive(false);
        rewardReady = false;
        UIManager.Current?.DailyRewardNotReady();
        Runtime.Current.Services.TryGet<IVibrator>()?.Vibrate(125);
    }

    /// <summary>
    /// The day is spent and its coins kept in one commit, so quitting after a claim loses neither.
    /// Only the day's own coins join the saved balance: the HUD's other coins still wait for the
    /// next level load, as they always have.
    /// </summary>
    private void Pay(int d)
    {
        int value = days[d - 1].value;
        days[d - 1].script.Collect();
        Log.Info("Claim Reward Day " + d.ToString(CultureInfo.InvariantCulture));
        UIManager.Current?.AddCoinsAmount(value);
        var prefs = new PlayerPrefManager(store);
        store.SetInt(prefs.coinsCollected, CoinBalance.Add(prefs.GetCoins(), value));
        store.SetString(FirstTimeKey, "1");
        store.SetInt(DayKey, d == LastDay ? 1 : d + 1);
        store.SetString(LastTimeKey, newTime);
        store.Save();
    }
}
