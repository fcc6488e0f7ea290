using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>Puts up one of the building layouts at random, so the same level looks different each time.</summary>
public sealed class SniperLevelVariation : Component
{
    // the layouts are modelled z-up and stood upright here
    private static readonly System.Numerics.Quaternion Upright = Rotations.Euler(-90f, 0f, 0f);

    public ObjectVariation[] buildingVariation = [];

    protected override void Awake()
    {
        if (buildingVariation.Length == 0)
        {
            return;
        }
        var variation = buildingVariation[Rng.Range(0, buildingVariation.Length)];
        variation.building?.Instantiate(variation.pos, Upright, Transform);
    }
}
