using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Ads;
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>The heart that drifts by when one life is left: a tap offers a video that gives a life back.</summary>
public sealed class Flyingheart : Component, IWanderer
{
    public float speed = 50f;
    public bool isCollected;
    public RectTransform rectTransform = null!;

    public void OnClick()
    {
        if (AdmobManager.Current is not { } ads || !ads.CheckRewardVideoLoadeed())
        {
            UIManager.Current?.ShowNoAdAvailbeText();
            return;
        }
        ads.ShowRewardedVideo(RewardType.live);
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (GameManager.Current is { chestsActive: true })
        {
            GameObject.SetActive(false);
            return;
        }
        rectTransform.AnchoredPosition = GetNewPos();
        isCollected = false;
        StartCoroutine(MoveAlongScreen());
    }

    RectTransform IWanderer.Rect => rectTransform;

    float IWanderer.Speed => speed;

    bool IWanderer.StopsWandering => isCollected;

    bool IWanderer.AfterStep(float deltaTime) => true;

    private static Vector2 GetNewPos() => WanderBox.GetNewPos();

    private IEnumerator MoveAlongScreen() => WanderBox.MoveAlongScreen(this);
}
