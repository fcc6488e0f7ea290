using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.UI;

/// <summary>The lives badge: pops open when a life is lost, lets the lost heart float away, then closes.</summary>
public sealed class HeartUIEffect : PopPanelEffect
{
    public Transform[] HeartsTransforms = [];
    public Image lossLifeImage = null!;
    public AnimationCurve lossHeartCurve = null!;

    protected override Transform[] Items => HeartsTransforms;

    protected override float Stagger => 0.25f;

    /// <summary>Floats the lost heart up from where it sat, then closes the panel.</summary>
    public void LoseHeart(Vector2 pos) => React(pos);

    private protected override PanelReaction MakeReaction() => new HeartFloat(this);
}
