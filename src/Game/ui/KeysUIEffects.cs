using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.UI;

/// <summary>The keys badge: pops open when a key is counted, shines behind the slot it fills, then closes.</summary>
public sealed class KeysUIEffects : PopPanelEffect
{
    public RectTransform shineRays = null!;
    public Transform[] keysTransforms = [];
    public RectTransform? rectTransform;

    protected override Transform[] Items => keysTransforms;

    protected override float Stagger => 0.2f;

    /// <summary>Shines at the slot that receives a key, then closes the panel.</summary>
    public void AddKeyId(Vector2 position) => React(position);

    protected override void OnEnable()
    {
        rectTransform = Transform as RectTransform;
        shineRays.GameObject.SetActive(false);
        base.OnEnable();
    }

    private protected override PanelReaction MakeReaction() => new KeyShine(this);
}
