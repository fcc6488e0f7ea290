namespace TinyTrials.Engine.Animation;

/// <summary>A named input of an animation controller and the value each animator starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);
