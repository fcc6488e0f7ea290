/*
 * A coroutine that a component starts and that drives one notice through its whole showing;
 * stopped midway, it leaves the notice on screen at whatever height it had reached.
 */
using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.UI;

/// <summary>How the HUD's short notices appear: shown, unfolded vertically over 0.3 s, held, hidden.</summary>
public static class NoticeUnfold
{
    private const float UnfoldTime = 0.3f;

    private static readonly Vector3 Folded = new(1f, 0f, 0f);

    public static IEnumerator Play(RectTransform notice, WaitForSeconds hold)
    {
        var scale = notice.Transform;
        notice.GameObject.SetActive(true);
        float t = 0f;
        while (t < UnfoldTime)
        {
            // Runs first with t at 0, so the notice starts flat; at t = 0.15 it is half height.
            scale.LocalScale = Vector3.Lerp(Folded, Vector3.One, t / UnfoldTime);
            t += Time.DeltaTime;
            yield return null;
        }
        // The loop's last step falls short of full height, so it is set here.
        scale.LocalScale = Vector3.One;
        yield return hold;
        notice.GameObject.SetActive(false);
    }
}
