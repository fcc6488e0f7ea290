using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.UI;

/// <summary>The lives badge: pops open when a life is lost, lets the lost heart float away, then closes.</summary>
public sealed class HeartUIEffect : PopPanelEffect
{
    private const float FloatTime = 2f;
    private const float FloatRise = 90f;
    private const float FloatSway = 40f;

    public Transform[] HeartsTransforms = [];
    public Image lossLifeImage = null!;
    public AnimationCurve lossHeartCurve = null!;

    protected override Transform[] Items => HeartsTransforms;

    protected override float Stagger => 0.25f;

    /// <summary>Floats the lost heart up from where it sat, then closes the panel.</summary>
    public void LoseHeart(Vector2 pos) => StartCoroutine(FloatAway(pos));

    private IEnumerator FloatAway(Vector2 pos)
    {
        var rect = lossLifeImage.RectTransform;
        lossLifeImage.GameObject.SetActive(true);
        rect.Position = new Vector3(pos, rect.Position.Z);
        time = 0f;
        float x0 = rect.AnchoredPosition.X;
        while (time < FloatTime)
        {
            time += Time.DeltaTime;
            float k = Math.Min(1f, time * 0.5f);
            rect.AnchoredPosition = new Vector2(x0 + (FloatSway * lossHeartCurve.Evaluate(time * 0.5f)), FloatRise * k);
            lossLifeImage.Color = Color.Lerp(Color.White, Color.Clear, k);
            yield return null;
        }
        yield return ShrinkAndHide();
    }
}
