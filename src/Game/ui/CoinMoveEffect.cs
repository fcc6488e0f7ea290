using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Platform;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.UI;

/// <summary>One coin of the win panel's flight: it pops up near the panel and flies to the coin counter.</summary>
public sealed class CoinMoveEffect : Component
{
    private const float PopTime = 0.4f;

    /// <param name="startPoint">Anchored position to appear at, in canvas units.</param>
    /// <param name="target">World position of the coin counter.</param>
    public void MoveTo(Vector2 startPoint, Vector2 target)
    {
        GameObject.SetActive(true);
        StartCoroutine(MoveCoinTo(startPoint, target));
    }

    private IEnumerator MoveCoinTo(Vector2 startPoint, Vector2 target)
    {
        var rect = (RectTransform)Transform;
        rect.AnchoredPosition = startPoint;
        var p0 = rect.Position;
        var to = new Vector3(target, p0.Z);
        for (float t = 0f; t < PopTime;)
        {
            t += Time.DeltaTime;
            rect.LocalScale = Vector3.One * Math.Min(1f, t / PopTime);
            yield return null;
        }
        float flight = 0f;
        do
        {
            flight += Time.DeltaTime;
            rect.Position = Vector3.Lerp(p0, to, Math.Min(1f, flight));
            yield return null;
        }
        while (flight < 1f);
        Runtime.Current.Services.TryGet<IVibrator>()?.Vibrate(30);
        GameObject.SetActive(false);
    }
}
