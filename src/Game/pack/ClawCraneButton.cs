using System.Collections;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Pack;

/// <summary>A push button that dips when the finger goes down on it and comes back up a frame later.</summary>
public sealed class ClawCraneButton : Component, IPointerDownHandler
{
    public const string PressedTrigger = "Pressed";
    public const string NormalTrigger = "Normal";

    public Animator? animator;
    public UIEvent onClick = new();
    public Coroutine? back;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (back is not null)
        {
            return;
        }
        animator?.SetTrigger(PressedTrigger);
        onClick.Invoke();
        back = StartCoroutine(Back());
    }

    private IEnumerator Back()
    {
        yield return null;
        animator?.SetTrigger(NormalTrigger);
        back = null;
    }
}
