using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>A day cell of the daily window: claimed, not yet claimed, or the one to claim now.</summary>
public sealed class DailyReward_Day : Component
{
    private const float ReadyScale = 1.4f;

    public Image UnCollectedImage = null!;
    public GameObject collectedState = null!;

    public void Collect()
    {
        UnCollectedImage.GameObject.SetActive(false);
        collectedState.SetActive(true);
    }

    public void UnCollected()
    {
        UnCollectedImage.GameObject.SetActive(true);
        collectedState.SetActive(false);
        UnCollectedImage.Color = new Color(1f, 1f, 1f, 0.6f);
    }

    public void ReadyToCollect()
    {
        UnCollectedImage.Transform.LocalScale = new Vector3(ReadyScale);
        UnCollectedImage.Color = Color.White;
    }
}
