using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Toolkit;

/// <summary>The hint hand's swipe, over and over: it appears at the start, slides to the end, grows and fades out.</summary>
internal sealed class HandSwipe : Sequence
{
    private const float AppearTime = 0.3f;
    private const float MoveTime = 0.75f;
    private const float VanishTime = 0.5f;
    private const float VanishFade = 0.3f;

    private readonly SwipeHintImage hint;
    private Vector3 from;
    private Vector3 to;
    private bool screenSpace;

    public HandSwipe(SwipeHintImage hint)
    {
        this.hint = hint;
        Call(() => hint.Place(from, screenSpace));
        Tween(AppearTime, Appear);
        Tween(MoveTime, Move);
        // gone after 0.3 s; the rest of the phase is an invisible pause before the next pass
        Tween(VanishTime, Vanish);
        Again();
    }

    /// <summary>Rewinds it to swipe between two points, anchored ones or, in screen space, screen ones.</summary>
    public IEnumerator Between(Vector3 start, Vector3 end, bool inScreenSpace)
    {
        from = start;
        to = end;
        screenSpace = inScreenSpace;
        return Restart();
    }

    private static Vector3 Small => new(0.5f, 0.5f, 1f);

    private static Vector3 Large => new(1.3f, 1.3f, 1f);

    private static float Factor(float u) => Math.Clamp(u, 0f, 1f);

    private void Appear(float t)
    {
        hint.Tint(hint.clearcolor, hint.whiteColor, t / AppearTime);
        hint.Hand.LocalScale = Vector3.Lerp(Small, Vector3.One, Factor(t / AppearTime));
    }

    private void Move(float t) => hint.Place(Vector3.Lerp(from, to, Factor(t / MoveTime)), screenSpace);

    private void Vanish(float t)
    {
        hint.Tint(hint.whiteColor, hint.clearcolor, t / VanishFade);
        hint.Hand.LocalScale = Vector3.Lerp(Vector3.One, Large, Factor(t / VanishFade));
    }
}
