using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Effects;

/// <summary>Turns an element steadily about its own axis: rays behind a prize, a loading spinner.</summary>
public sealed class UIRotateConstant : Component
{
    public RectTransform? rectTransform;
    public float speed = 10f;

    protected override void Update()
    {
        var rect = rectTransform ?? Transform;
        rect.Rotation *= TweenClock.AboutZ(speed * Time.DeltaTime);
    }
}
