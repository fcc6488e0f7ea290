using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// At the win the camera leans in on the finished drink, three-quarters from above with the bar behind, and keeps it in
/// frame as the glass slides on, so the olives in it fill the picture. An olive that is about to lose
/// the level is followed the same way as it comes down, framed with the glass it missed.
/// </summary>
public sealed class GlassCloseUp : Component
{
    private const float MoveTime = 0.7f;

    /// <summary>The camera's place at the close-up, from the glass's foot: past the olive waiting by the glass, so it stays out of the picture.</summary>
    public Vector3 offset = new(-2.3f, 1.55f, 0.9f);

    /// <summary>The point looked at, from the glass's foot: the drink.</summary>
    public Vector3 lookAt = new(0f, 0.95f, 0f);

    /// <summary>How far back and how high the camera stands from between the glass and a missed olive.</summary>
    public Vector2 missOffset = new(2.2f, 1.9f);

    public Transform? glass;

    private Transform? view;
    private Transform? missed;
    private Vector3 missedAt;
    private Vector3 from;
    private Quaternion fromTurn;
    private float clock = -1f;

    public void Play(Transform camera)
    {
        missed = null;
        Begin(camera);
    }

    /// <summary>Frames the glass and the olive that came down beside it.</summary>
    public void PlayMiss(Transform camera, Transform olive)
    {
        missed = olive;
        missedAt = olive.Position;
        Begin(camera);
    }

    /// <summary>The olive followed was not the last after all: the camera goes back to where it was.</summary>
    public void EndMiss()
    {
        if (missed is null || view is null)
        {
            return;
        }
        missed = null;
        clock = -1f;
        view.Position = from;
        view.Rotation = fromTurn;
    }

    private void Begin(Transform camera)
    {
        view = camera;
        from = camera.Position;
        fromTurn = camera.Rotation;
        clock = 0f;
    }

    protected override void LateUpdate()
    {
        if (view is null || clock < 0f)
        {
            return;
        }
        clock += Time.DeltaTime;
        float u = Mathx.Clamp01(clock / MoveTime);
        u = u * u * (3f - (2f * u));
        var (at, look) = missed is null ? (glass!.Position + offset, glass.Position + lookAt) : MissView(missed.Position);
        view.Position = Vector3.Lerp(from, at, u);
        view.Rotation = Quaternion.Slerp(fromTurn, Rotations.LookRotation(look - at), u);
    }

    // between the glass and the olive, looking along the way from one to the other so both stand in
    // the tall picture, backing off as they lie further apart; an olive rolling off the counter is
    // followed no further than its edge
    private (Vector3 At, Vector3 Look) MissView(Vector3 olive)
    {
        var foot = glass!.Position;
        missedAt = olive.Y > foot.Y - 0.1f ? olive : missedAt;
        var between = ((foot + missedAt) * 0.5f) with { Y = foot.Y };
        var apart = new Vector2(missedAt.X - foot.X, missedAt.Z - foot.Z);
        float spread = MathF.Min(3f, apart.Length());
        // from the throw's side, turned toward the olive's side of the glass
        var toward = apart + new Vector2(-0.35f, 0f);
        var back = toward.LengthSquared() > 1e-6f ? Vector2.Normalize(toward) : -Vector2.UnitX;
        float k = 1.45f + (0.25f * spread);
        var at = between + new Vector3(back.X * missOffset.X * k, missOffset.Y * k, back.Y * missOffset.X * k);
        // looking over the pair, so they sit in the lower part of the picture under the word
        return (at, between + new Vector3(0f, 1.4f, 0f));
    }
}
