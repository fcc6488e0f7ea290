namespace TinyTrials.Engine.Rendering;

/// <summary>Where particles live once born.</summary>
public enum SimulationSpace
{
    /// <summary>They move with the object that emits them.</summary>
    Local,

    /// <summary>They stay where they were born while the emitter moves on: smoke, sparks.</summary>
    World,
}
