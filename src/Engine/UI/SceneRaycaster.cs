using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.UI;

/// <summary>
/// Finds the scene object under a screen point: a ray from the main camera through it, against
/// the colliders of the layers that camera draws, as far as its far plane.
/// </summary>
internal sealed class SceneRaycaster
{
    public int LayerMask { get; set; } = Physics.Physics.DefaultRaycastLayers;

    public GameObject? Raycast(Vector2 screenPoint, out Vector3 worldPoint)
    {
        worldPoint = default;
        if (Camera.Main is not { } camera)
        {
            return null;
        }
        var ray = camera.ScreenPointToRay(screenPoint);
        if (!Physics.Physics.Raycast(ray, out var hit, camera.FarClipPlane, LayerMask & camera.CullingMask))
        {
            return null;
        }
        worldPoint = hit.Point;
        return hit.Collider.GameObject;
    }
}
