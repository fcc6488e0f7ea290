using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// The wire cutter gliding up and down in front of the bomb. A tap looks straight back from the
/// cutter for a wire; a wire found there is cut, the only outcome the controller hears about.
/// </summary>
public sealed class CutterObject : Component
{
    private const float SearchDistance = 10f;
    private const float ApproachTime = 0.4f;
    private const float BladeTime = 0.35f;
    private const float BladeAngle = 10f;
    private const float WireClearance = 0.2f;
    private static readonly WaitForSeconds BladesHeld = new(0.25f);

    public BombDefuse_LevelManager bombDefuse_LevelManager = null!;
    public LayerMask targetLayer;
    public Vector2 yMoveRange = new(1.5f, 3f);
    public float timeToMove = 0.7f;
    public Transform topPart = null!;
    public Transform bottomPart = null!;
    public float currentTime;
    public bool moveCutter;
    public bool moveUp;
    public Vector3 upPos;
    public Vector3 downPos;
    public BombWire? bombWire;

    /// <summary>Sounds as the blades meet on the wire.</summary>
    public AudioSource? snipSound;

    public void StartMoving()
    {
        var at = Transform.Position;
        upPos = at with { Y = yMoveRange.X };
        downPos = at with { Y = yMoveRange.Y };
        moveCutter = true;
    }

    public void StopMoving() => moveCutter = false;

    /// <summary>True when a wire lay behind the cutter and is now being cut.</summary>
    public bool TouchPressed()
    {
        if (!Physics.Raycast(Transform.Position, -Transform.Forward, out var hit, SearchDistance, targetLayer)
            || hit.Collider.GetComponent<BombWire>() is not { } wire)
        {
            return false;
        }
        bombWire = wire;
        moveCutter = false;
        StartCoroutine(MoveToCut());
        LevelFeedback.Vibrate(75);
        return true;
    }

    protected override void Update()
    {
        if (!moveCutter)
        {
            return;
        }
        if (currentTime > timeToMove)
        {
            currentTime = 0f;
            moveUp = !moveUp;
        }
        currentTime += Time.DeltaTime;
        float f = currentTime / timeToMove;
        Transform.Position = moveUp ? Mathx.Lerp(downPos, upPos, f) : Mathx.Lerp(upPos, downPos, f);
    }

    private IEnumerator MoveToCut()
    {
        var wire = bombWire!;
        var start = Transform.Position;
        var end = wire.Transform.Position - (Vector3.UnitX * WireClearance);
        for (float t = 0f; t < ApproachTime;)
        {
            t += Time.DeltaTime;
            Transform.Position = Mathx.Lerp(start, end, t / ApproachTime);
            yield return null;
        }
        yield return TurnBlades(0f, BladeAngle);
        yield return BladesHeld;
        yield return TurnBlades(BladeAngle, 0f);
        wire.CutWire();
        snipSound?.Play();
        bombDefuse_LevelManager.WireSelected(wire.colorSelect);
    }

    private IEnumerator TurnBlades(float from, float to)
    {
        for (float t = 0f; t < BladeTime;)
        {
            t += Time.DeltaTime;
            float angle = Mathx.Lerp(from, to, t / BladeTime);
            topPart.LocalRotation = Rotations.Euler(0f, angle, 0f);
            bottomPart.LocalRotation = Rotations.Euler(0f, -angle, 0f);
            yield return null;
        }
    }
}
