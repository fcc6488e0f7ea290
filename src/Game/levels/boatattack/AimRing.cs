using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// Keeps the aiming ring where the cannon's shots cross the raiders' range. The shots leave the
/// muzzle a little under the line of sight and fly along it, so the ring sits just below the
/// middle of the view and follows the muzzle as the boat rocks.
/// </summary>
public sealed class AimRing : Component
{
    public Camera view = null!;
    public Transform firingPoint = null!;
    public RectTransform canvas = null!;
    public RectTransform ring = null!;

    /// <summary>How far off the raiders keep pace, in world units.</summary>
    public float range = 80f;

    protected override void LateUpdate()
    {
        var screen = view.WorldToScreenPoint(firingPoint.Position + (view.Transform.Forward * range));
        var size = canvas.Rect.Size;
        ring.AnchoredPosition = new Vector2(((screen.X / view.PixelWidth) - 0.5f) * size.X, ((screen.Y / view.PixelHeight) - 0.5f) * size.Y);
    }
}
