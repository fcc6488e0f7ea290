namespace TinyTrials.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every other scene but the objects that survive loads.</summary>
    Single,

    /// <summary>Adds the scene beside those already loaded.</summary>
    Additive,
}
