using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>
/// The key that drifts over a level: a tap sends it into the next key slot of the HUD; left
/// alone it vanishes after <see cref="timeToDisapear"/> seconds of movement.
/// </summary>
public sealed class FlyingKey : Component, IFlyingPickup, IWanderer
{
    public float speed = 50f;
    public bool isCollected;
    public RectTransform rectTransform = null!;
    public Image image = null!;
    public Vector2 targetPos;
    public float speedMoving = 1f;
    public float timeToDisapear = 5f;
    public float currentDisaearTime;

    // made once: a key flies in during play
    private readonly RoutinePool<Wander> drifts;
    private readonly RoutinePool<KeyFlight> flights;

    public FlyingKey()
    {
        drifts = new RoutinePool<Wander>(this, () => new Wander(this));
        flights = new RoutinePool<KeyFlight>(this, () => new KeyFlight(this));
    }

    public bool IsCollected => isCollected;

    public void OnClick()
    {
        if (isCollected)
        {
            return;
        }
        targetPos = UIManager.Current?.GetKeyPos(false) ?? Vector2.Zero;
        isCollected = true;
        image.Enabled = false;
        if (targetPos != Vector2.Zero)
        {
            flights.Start();
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        currentDisaearTime = 0f;
        if (GameManager.Current is { chestsActive: true })
        {
            GameObject.SetActive(false);
            return;
        }
        rectTransform.AnchoredPosition = WanderBox.GetNewPos();
        image.Enabled = true;
        isCollected = false;
        drifts.Start();
    }

    RectTransform IWanderer.Rect => rectTransform;

    float IWanderer.Speed => speed;

    bool IWanderer.StopsWandering => isCollected;

    /// <summary>Only moving frames count toward the key's lifetime, not the rests.</summary>
    bool IWanderer.AfterStep(float deltaTime)
    {
        currentDisaearTime += deltaTime;
        if (currentDisaearTime > timeToDisapear)
        {
            GameObject.SetActive(false);
            return false;
        }
        return true;
    }
}
