using TinyTrials.Engine.Core;

namespace TinyTrials.Game.Pack;

/// <summary>One prize of the slot machine: the object that shows it.</summary>
public sealed class Option
{
    public Transform? Visuals { get; init; }
}
