using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>The marker riding the win panel's bar toward the next fortune wheel.</summary>
public sealed class FortuneWheelSliderImage : Component
{
    public Vector2 moveRange = new(-175f, 175f);
    public RectTransform rectTransform = null!;

    public void OnWheelSliderValueChanged(float value)
    {
        float x = float.Lerp(moveRange.X, moveRange.Y, Math.Clamp(value, 0f, 1f));
        rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { X = x };
    }
}
