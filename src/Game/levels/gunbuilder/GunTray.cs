using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// The foam bed under each slot of the parts tray, cut to the part scattered onto it, so every
/// part lies inside its own bed; a slot the model leaves unused shows no bed.
/// </summary>
public static class GunTray
{
    public const string BedName = "Bed";

    /// <summary>The foam showing round a part in its bed.</summary>
    public const float Margin = 0.14f;

    /// <summary>The largest bed: a slot's share of the tray, less a strip of felt between beds.</summary>
    public static readonly Vector2 LargestBed = new(2.25f, 1f);

    /// <summary>Slot i holds part i once the parts are scattered: each bed takes its part's size across the table.</summary>
    public static void Fit(Transform[] slots, GunPrefabHolder model)
    {
        var parts = model.puzzleItem;
        float scale = model.Transform.LocalScale.X;
        for (int i = 0; i < slots.Length; i++)
        {
            var bed = slots[i].Find(BedName);
            if (bed is null)
            {
                continue;
            }
            bed.GameObject.SetActive(i < parts.Length);
            if (i < parts.Length && parts[i].GetComponent<BoxCollider>() is { } footprint)
            {
                float x = MathF.Min((footprint.Size.X * scale) + Margin, LargestBed.X);
                float z = MathF.Min((footprint.Size.Z * scale) + Margin, LargestBed.Y);
                bed.LocalScale = new Vector3(x, bed.LocalScale.Y, z);
            }
        }
    }
}
