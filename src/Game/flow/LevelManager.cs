using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;

namespace TinyTrials.Game.Flow;

/// <summary>
/// Base of every level controller. The controller of the loaded level scene publishes itself in
/// <see cref="instance"/> when it wakes; the HUD, the game manager and the level's own objects
/// drive it through the virtual operations, always through <see cref="instance"/>.
/// </summary>
/// <remarks>A controller that overrides <see cref="Awake"/> calls the base first, or it never registers.</remarks>
public abstract class LevelManager : Component
{
    public static LevelManager? instance { get => InstanceSlots.Read<LevelManager>(); set => InstanceSlots.Write(value); }

    public bool isPlaying;
    public bool isKeyFlying = true;
    public float levelDifucltySpeed = 1f;

    /// <summary>The registered controller if it is still in a loaded scene.</summary>
    public static LevelManager? Current => instance is { IsAlive: true } live ? live : null;

    /// <summary>
    /// Play begins: set <see cref="isPlaying"/> and start the level's motion (and the HUD timer, for a
    /// timed level). A level calls it itself after <c>StartCounterTime(text)</c>, or the HUD calls it
    /// on the first touch after <c>StartCounterTime(text, true)</c>. Every level overrides it.
    /// </summary>
    public virtual void StartLevelPlaying() => isPlaying = true;

    /// <summary>Play ends for good; no shared code calls it, and levels keep this base behaviour.</summary>
    public virtual void StopLevelPlaying() => isPlaying = false;

    /// <summary>
    /// Something takes the screen from the level (the chest room, a level arrow, a modal screen over
    /// play): clear <see cref="isPlaying"/> and halt the level's own motion, timers included.
    /// </summary>
    public virtual void PauseLevelPlaying()
    {
    }

    /// <summary>A modal screen over play has closed: undo <see cref="PauseLevelPlaying"/>, setting <see cref="isPlaying"/> and restarting the motion it halted.</summary>
    public virtual void ResumeLevelPlaying()
    {
    }

    /// <summary>
    /// The level is won: stop play, run the level's end effects and report the win with
    /// <c>UIManager.ShowWinPanel</c>. A level calls it itself once its target is reached.
    /// </summary>
    public virtual void LevelCompleted()
    {
    }

    /// <summary>
    /// The level's objects report each outcome here. While <see cref="isPlaying"/>: on success count
    /// it, move the slider (<c>UpdateSliderVale</c>), give good feedback and complete the level at its
    /// target; on failure give bad feedback and take a life (<c>DecreaseLive</c>) or lose at once
    /// (<c>OnLoseLevel</c>). Ignore it while not playing. Every level overrides it.
    /// </summary>
    public virtual void OnLevelAction(bool good)
    {
    }

    /// <summary>An outcome at a scene object; kept for levels that need it, no level uses it yet.</summary>
    public virtual void OnLevelAction(Transform trans)
    {
    }

    /// <summary>A failed action reported apart from <see cref="OnLevelAction(bool)"/>; kept for levels that need it, no shared code calls it.</summary>
    public virtual void OnBadLevelAction()
    {
    }

    /// <summary>A failed action at a scene object; kept for levels that need it, no level uses it yet.</summary>
    public virtual void OnBadLevelAction(Transform trans)
    {
    }

    /// <summary>Progress from 0 to 1 reported by the level's objects; kept for levels that need it, no shared code calls it.</summary>
    public virtual void OnLevelProgress(float value)
    {
    }

    protected override void Awake()
    {
        if (Current is not null)
        {
            Log.Error("Level Manager singletone error");
            return;
        }
        instance = this;
    }
}
