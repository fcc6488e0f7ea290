using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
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
    private const float Arrived = 2f;

    public float speed = 50f;
    public bool isCollected;
    public RectTransform rectTransform = null!;
    public Image image = null!;
    public Vector2 targetPos;
    public float speedMoving = 1f;
    public float timeToDisapear = 5f;
    public float currentDisaearTime;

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
            StartCoroutine(MoveToPos());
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
        rectTransform.AnchoredPosition = GetNewPos();
        image.Enabled = true;
        isCollected = false;
        StartCoroutine(MoveAlongScreen());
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

    private static Vector2 GetNewPos() => WanderBox.GetNewPos();

    private IEnumerator MoveAlongScreen() => WanderBox.MoveAlongScreen(this);

    private IEnumerator MoveToPos()
    {
        var target = new Vector3(targetPos, 0f);
        while (Vector2.Distance(Flat(rectTransform.Position), targetPos) > Arrived)
        {
            var p = rectTransform.Position;
            var next = Mathx.MoveTowards(p with { Z = 0f }, target, speedMoving * Time.DeltaTime);
            rectTransform.Position = next with { Z = p.Z };
            yield return null;
        }
        UIManager.Current?.AddKey();
        GameObject.SetActive(false);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
