using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// Arrows at the sides of the view toward enemy boats out of sight, at their height on the
/// screen, so the player knows which way to turn; an arrow turns red while its boat rams. Once the
/// level is over they go, so the ending is seen clear.
/// </summary>
public sealed class EnemyBoatMarkers : Component
{
    private const float EdgeMargin = 70f;

    public Camera view = null!;
    public RectTransform canvas = null!;
    public Image[] markers = [];
    public GameObject boatPool = null!;
    public Color calm = Color.White;
    public Color alarm = Color.Red;

    private readonly List<EnemyBoat> boats = [];

    protected override void Start() => boatPool.GetComponentsInChildren(boats, includeInactive: true);

    protected override void LateUpdate()
    {
        int shown = 0;
        bool playing = LevelManager.Current is { isPlaying: true };
        foreach (var boat in boats)
        {
            if (playing && shown < markers.Length && boat.move && boat.GameObject.ActiveInHierarchy && Place(markers[shown], boat))
            {
                shown++;
            }
        }
        for (int i = shown; i < markers.Length; i++)
        {
            markers[i].GameObject.SetActive(false);
        }
    }

    /// <summary>Shows the marker at the edge toward the boat; false when the boat is in view.</summary>
    private bool Place(Image marker, EnemyBoat boat)
    {
        var at = boat.hull.Transform.Position;
        var screen = view.WorldToScreenPoint(at);
        bool behind = screen.Z <= 0f;
        if (!behind && screen.X >= 0f && screen.X <= view.PixelWidth && screen.Y >= 0f && screen.Y <= view.PixelHeight)
        {
            return false;
        }
        bool right = Vector3.Dot(at - view.Transform.Position, view.Transform.Right) > 0f;
        var size = canvas.Rect.Size;
        float height = behind ? 0.5f : Math.Clamp(screen.Y / view.PixelHeight, 0.15f, 0.8f);
        var rect = (RectTransform)marker.Transform;
        rect.AnchoredPosition = new Vector2((right ? 0.5f : -0.5f) * (size.X - (2f * EdgeMargin)), (height - 0.5f) * size.Y);
        rect.LocalScale = new Vector3(right ? 1f : -1f, 1f, 1f);
        marker.Color = boat.ramming ? alarm : calm;
        marker.GameObject.SetActive(true);
        return true;
    }
}
