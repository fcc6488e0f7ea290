using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.UI;

/// <summary>The keys badge: pops open when a key is counted, shines behind the slot it fills, then closes.</summary>
public sealed class KeysUIEffects : PopPanelEffect
{
    private const float RaysGrowTime = 0.75f;

    public RectTransform shineRays = null!;
    public Transform[] keysTransforms = [];
    public RectTransform? rectTransform;

    private readonly WaitForSeconds raysHoldWait = new(1.25f);

    protected override Transform[] Items => keysTransforms;

    protected override float Stagger => 0.2f;

    /// <summary>Shines at the slot that receives a key, then closes the panel.</summary>
    public void AddKeyId(Vector2 position) => StartCoroutine(Shine(position));

    protected override void OnEnable()
    {
        rectTransform = Transform as RectTransform;
        shineRays.GameObject.SetActive(false);
        base.OnEnable();
    }

    private IEnumerator Shine(Vector2 position)
    {
        shineRays.GameObject.SetActive(true);
        shineRays.Position = new Vector3(position, shineRays.Position.Z);
        time = 0f;
        while (time < RaysGrowTime)
        {
            time += Time.DeltaTime;
            shineRays.LocalScale = Vector3.One * Math.Min(1f, time / RaysGrowTime);
            yield return null;
        }
        yield return raysHoldWait;
        yield return ShrinkAndHide();
    }
}
