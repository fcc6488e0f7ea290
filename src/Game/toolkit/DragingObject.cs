using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;
using Input = TinyTrials.Engine.Input.Input;

namespace TinyTrials.Game.Toolkit;

/// <summary>
/// Lets one finger carry a physical object: pressing picks it up out of the physics, dragging
/// moves it in the plane parallel to the screen at the depth it was picked up, and letting go
/// drops it back. It follows the finger only while the level is playing.
/// </summary>
public class DragingObject : Component, IMouseHandler
{
    public Vector3 holdOffset;
    protected bool isDraging;
    protected Camera? mainCamera;
    protected Vector3 screenPoint;
    protected Vector3 offset;
    private Rigidbody? rg;

    public void OnMouseDown()
    {
        if (mainCamera is null)
        {
            return;
        }
        rg?.IsKinematic = true;
        isDraging = true;
        screenPoint = mainCamera.WorldToScreenPoint(Transform.Position);
        offset = Transform.Position - FingerPoint() + holdOffset;
    }

    public void OnMouseDrag()
    {
        if (isDraging && LevelManager.instance is { IsAlive: true, isPlaying: true })
        {
            Transform.Position = FingerPoint() + offset;
        }
    }

    public void OnMouseUp()
    {
        rg?.IsKinematic = false;
        isDraging = false;
    }

    protected override void Start()
    {
        mainCamera = Camera.Main;
        rg = GetComponent<Rigidbody>();
    }

    /// <summary>The world point under the finger at the depth of the press.</summary>
    private Vector3 FingerPoint()
    {
        var finger = Input.MousePosition;
        return mainCamera!.ScreenToWorldPoint(new Vector3(finger.X, finger.Y, screenPoint.Z));
    }
}
