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

    public virtual void StartLevelPlaying() => isPlaying = true;

    public virtual void StopLevelPlaying() => isPlaying = false;

    public virtual void PauseLevelPlaying()
    {
    }

    public virtual void ResumeLevelPlaying()
    {
    }

    public virtual void LevelCompleted()
    {
    }

    public virtual void OnLevelAction(bool good)
    {
    }

    public virtual void OnLevelAction(Transform trans)
    {
    }

    public virtual void OnBadLevelAction()
    {
    }

    public virtual void OnBadLevelAction(Transform trans)
    {
    }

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
