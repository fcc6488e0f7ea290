/*
 * Moves and fades lossLifeImage on the clock in badge.time: Begin places it and zeroes the clock,
 * then Step runs until two seconds have passed, after which PanelReaction shrinks the panel with
 * no hold.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.UI;

/// <summary>The lost heart rising and swaying from where it sat while it fades, over the lives badge's clock.</summary>
internal sealed class HeartFloat(HeartUIEffect badge) : PanelReaction(badge, null)
{
    private const float FloatTime = 2f;
    private const float FloatRise = 90f;
    private const float FloatSway = 40f;

    private RectTransform rect = null!;
    private float x0;

    protected override void Begin()
    {
        rect = badge.lossLifeImage.RectTransform;
        badge.lossLifeImage.GameObject.SetActive(true);
        rect.Position = new Vector3(At, rect.Position.Z);
        badge.time = 0f;
        // Must follow the move to At, so the sway is measured from the heart's slot.
        x0 = rect.AnchoredPosition.X;
    }

    protected override bool Step()
    {
        if (badge.time >= FloatTime)
        {
            return false;
        }
        badge.time += Time.DeltaTime;
        // Maps two seconds to 0..1, capped because the last step can overshoot; at 1 s k is 0.5
        // and the rise 45.
        float k = Math.Min(1f, badge.time * 0.5f);
        rect.AnchoredPosition = new Vector2(x0 + (FloatSway * badge.lossHeartCurve.Evaluate(badge.time * 0.5f)), FloatRise * k);
        badge.lossLifeImage.Color = Color.Lerp(Color.White, Color.Clear, k);
        return true;
    }
}
