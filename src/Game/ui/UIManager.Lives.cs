using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.UI;

public sealed partial class UIManager
{
    private const int MaxLives = 3;

    private readonly WaitForSeconds heartLossWait = new(0.25f);

    /// <summary>A failed action costs a life; at one left the flying heart is offered once, at none the level is lost.</summary>
    public void DecreaseLive()
    {
        currentLivesCount--;
        if (currentLivesCount < 0)
        {
            OnLoseLevel();
            return;
        }
        if (currentLivesCount == 1 && !flyingHeartShown)
        {
            flyingHeartShown = true;
            GameManager.Current?.heartObject?.SetActive(true);
        }
        livesPanel.GameObject.SetActive(true);
        heartLosses.Start();
        if (currentLivesCount <= 0)
        {
            OnLoseLevel();
        }
    }

    /// <summary>Gives a life back; the hearts are three, so a full row stays full.</summary>
    public void AddLive()
    {
        if (currentLivesCount >= MaxLives)
        {
            return;
        }
        Refill(livessprites[currentLivesCount]);
        currentLivesCount++;
    }

    public void RestoreLives()
    {
        currentLivesCount = MaxLives;
        foreach (var heart in livessprites)
        {
            Refill(heart);
        }
    }

    private static void Refill(Image heart)
    {
        heart.Transform.LocalScale = Vector3.One;
        heart.Color = Color.White;
    }

    public void EnableLivesPanel() => livesPanel.GameObject.SetActive(true);

    public void DisableLivesPanel() => livesPanel.GameObject.SetActive(false);
}
