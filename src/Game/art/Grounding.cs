using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>The soft shadows that stand characters, vehicles and loose props on their ground.</summary>
public static class Grounding
{
    private const float Darkness = 0.42f;

    /// <summary>
    /// A shadow under <paramref name="target"/> on the surface at <paramref name="ground"/>:
    /// <paramref name="radius"/> across its heading, <paramref name="stretch"/> times that along it,
    /// paling out by <paramref name="fadeHeight"/> above the ground (0: never).
    /// </summary>
    public static BlobShadow Under(GameObject target, float radius, float ground, float stretch = 1f, float fadeHeight = 0f) =>
        target.AddComponent(new BlobShadow { Radius = radius, Stretch = stretch, GroundHeight = ground, FadeHeight = fadeHeight, Opacity = Darkness });

    /// <summary>A shadow on the ground at a point of <paramref name="parent"/>'s frame, for a thing whose origin is not over its middle.</summary>
    public static BlobShadow At(Transform? parent, Vector3 localPoint, float radius, float stretch = 1f)
    {
        var spot = new GameObject("Shadow");
        spot.Transform.SetParent(parent, false);
        spot.Transform.LocalPosition = localPoint;
        return Under(spot, radius, spot.Transform.Position.Y, stretch);
    }
}
