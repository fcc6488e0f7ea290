namespace TinyTrials.Engine.Scenes;

/// <summary>Builds one scene of the build list in code: its objects and their authored fields.</summary>
public abstract class SceneBuilder
{
    public abstract string Name { get; }

    /// <summary>Creates the scene's objects; they land in <paramref name="scene"/> and wake when it is built.</summary>
    public abstract void Build(Scene scene);
}
