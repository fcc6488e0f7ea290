using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Levels.FindKing;

/// <summary>One card on the table: turns face up when picked and tells the level whether it was the king.</summary>
public sealed class PlayingCard : Component
{
    public TargetState state = TargetState.Bad;
    public Animator? animator;

    /// <summary>Shown while the picked card lies face up: a gold frame and tick on the king, a red frame and cross on any other.</summary>
    public GameObject? pickMark;

    public void OnHit()
    {
        ShowCard();
        pickMark?.SetActive(true);
        LevelManager.Current?.OnLevelAction(state == TargetState.Good);
    }

    public void ShowCard() => animator?.SetTrigger("open");

    public void HideCard()
    {
        pickMark?.SetActive(false);
        animator?.SetTrigger("close");
    }
}
