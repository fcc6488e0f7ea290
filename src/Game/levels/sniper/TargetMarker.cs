using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// A small red pointer bobbing over a villain's head, so the overview says at a glance whom to
/// shoot; it goes once the villain is hit.
/// </summary>
public sealed class TargetMarker : Component
{
    private const float Bob = 0.12f;
    private const float BobSpeed = 3f;

    public CharacterBadSniper? target;

    private Vector3 rest;
    private float clock;

    /// <summary>
    /// Puts a pointer over <paramref name="villain"/>'s head, <paramref name="size"/> times the
    /// street's (a far overview wants it bigger); it has no collider, so shots pass it.
    /// </summary>
    public static void Over(ShapeKit kit, CharacterBadSniper villain, float size = 1f)
    {
        var marker = kit.Part(villain.Transform, PrimitiveType.Cone, "Target Marker", new Color(0.95f, 0.12f, 0.1f),
            new Vector3(0f, 2.1f + (0.35f * size), 0f), new Vector3(0.55f, 0.6f, 0.55f) * size, new Vector3(180f, 0f, 0f));
        marker.AddComponent(new TargetMarker { target = villain });
    }

    protected override void Awake() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        if (target is null || target.done)
        {
            GameObject.SetActive(false);
            return;
        }
        clock += Time.DeltaTime;
        Transform.LocalPosition = rest + new Vector3(0f, Bob * MathF.Sin(clock * BobSpeed), 0f);
    }
}
