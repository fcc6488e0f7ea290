namespace TinyTrials.Engine.Core;

/// <summary>
/// An engine subsystem (physics, interface events, audio) hooked into the frame. Each hook has an
/// empty default, so a system implements only the phases it needs.
/// </summary>
public interface IEngineSystem
{
    /// <summary>After input is sampled and scene loads are done, before the fixed steps.</summary>
    void EarlyUpdate() { }

    /// <summary>Once per fixed step, after FixedUpdate: the physics step and its contact callbacks.</summary>
    void FixedStep(float dt) { }

    /// <summary>After LateUpdate and deferred destroys: the frame's state is final.</summary>
    void EndFrame() { }
}
