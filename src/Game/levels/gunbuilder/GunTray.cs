using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Game.Levels.GunBuilder;

/// <summary>
/// The parts tray is the foam of an open gun case: each slot gets the hole cut for the part
/// scattered onto it, so every part lies in a hole of its own outline, and the hole stays behind
/// in the foam when the part is lifted out. The parts' drawings stay on the blueprint as the finished gun is lifted off it.
/// </summary>
public static class GunTray
{
    /// <summary>The top of the foam the holes are cut into.</summary>
    public const float FoamTop = 0.06f;

    /// <summary>Slot i holds part i once the parts are scattered: its hole moves from the model into that slot.</summary>
    public static void Fit(Transform[] slots, GunPrefabHolder model)
    {
        var parts = model.puzzleItem;
        var root = model.Transform;
        var scale = root.LocalScale;
        for (int i = 0; i < parts.Length; i++)
        {
            string name = parts[i].GameObject.Name;
            root.Find(name + GunSilhouette.DrawingSuffix)?.SetParent(root.Parent, true);
            if (i >= slots.Length || root.Find(name + GunSilhouette.RecessSuffix) is not { } recess)
            {
                continue;
            }
            recess.SetParent(slots[i], false);
            recess.LocalPosition = new Vector3(0f, FoamTop - slots[i].Position.Y, 0f);
            recess.LocalRotation = Quaternion.Identity;
            recess.LocalScale = scale;
        }
    }
}
