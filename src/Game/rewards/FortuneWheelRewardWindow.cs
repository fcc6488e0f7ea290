using System.Collections;
using System.Globalization;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Ads;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>The wheel's prize: collect it, or watch a video to have it paid twice.</summary>
public sealed class FortuneWheelRewardWindow : Component
{
    public Button collectButton = null!;
    public FortuneWheelCanvasHolder fortuneWheelCanvasHolder = null!;
    public CanvasGroup group = null!;
    public float fadeTime = 0.5f;
    public Text valueText = null!;
    public Text noVideoText = null!;
    public int Valuecollected;

    public void ShowValueReward(int amount)
    {
        string digits = amount.ToString(CultureInfo.InvariantCulture);
        valueText.Value = "+" + digits;
        noVideoText.Value = digits + " is Enough";
        Valuecollected = amount;
    }

    public void OnCollectRewardButton()
    {
        collectButton.Interactable = false;
        StartCoroutine(CloseWindow());
    }

    /// <summary>The prize is noted for the video's payout; the window closes now, in real time, while the video plays.</summary>
    public void OnDoubleYourWheelCoins()
    {
        if (AdmobManager.Current is not { } ads || !ads.CheckRewardVideoLoadeed())
        {
            UIManager.Current?.ShowNoAdAvailbeText();
            return;
        }
        if (UIManager.Current is { } hud)
        {
            hud.fortuneCollectedPrize = Valuecollected;
        }
        ads.ShowRewardedVideo(RewardType.doubleWheelCoin);
        collectButton.Interactable = false;
        StartCoroutine(CloseWindow());
    }

    protected override void OnEnable()
    {
        collectButton.Interactable = true;
        StartCoroutine(UnscaledFade.Run(group, 0f, 1f, fadeTime));
    }

    /// <summary>Every close pays the prize once; the wheel fades out behind the window.</summary>
    private IEnumerator CloseWindow()
    {
        yield return UnscaledFade.Run(group, 1f, 0f, fadeTime);
        fortuneWheelCanvasHolder.Disappear();
        UIManager.Current?.AddCoinsAmount(Valuecollected);
        GameObject.SetActive(false);
    }
}
