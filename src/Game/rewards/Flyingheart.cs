/*
 * Each time the heart is switched on it gets a new position and a pooled drift, which reads it
 * through `IWanderer`. A tap shows a rewarded video and switches the heart off; if no video is
 * loaded, a message appears and the heart stays.
 */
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

    private readonly RoutinePool<Wander> drifts;

    public Flyingheart() => drifts = new RoutinePool<Wander>(this, () => new Wander(this));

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
        // While chests are active the heart switches itself off before it is placed, so no drift
        // starts.
        if (GameManager.Current is { chestsActive: true })
        {
            GameObject.SetActive(false);
            return;
        }
        rectTransform.AnchoredPosition = WanderBox.GetNewPos();
        isCollected = false;
        drifts.Start();
    }

    RectTransform IWanderer.Rect => rectTransform;

    float IWanderer.Speed => speed;

    bool IWanderer.StopsWandering => isCollected;

    /// <summary>
    /// Unlike `FlyingKey`, the heart counts no lifetime, so a moving frame never ends its drift.
    /// </summary>
    bool IWanderer.AfterStep(float deltaTime) => true;
}
