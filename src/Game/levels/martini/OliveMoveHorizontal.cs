/*
 * Glides an olive between two points on the x axis and hands it over when a collider tagged
 * "target" touches it. OnEnable fixes the end points and starts MoveFruit, which moves the olive
 * one step per frame. The trigger ends that coroutine and passes the transform to OliveStickCatch.
 */
using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>An olive sliding back and forth in front of the stick until the stick's tip skewers it.</summary>
public sealed class OliveMoveHorizontal : Component
{
    /// <summary>
    /// SmoothDamp slows as it closes in, so waiting for an exact match could hold the olive at an
    /// end.
    /// </summary>
    private const float ArriveDistance = 0.1f;

    public Vector2 movingRanges = new(-1.3f, 1.3f);
    public float speed = 10f;
    public OliveStickCatch? oliveStickCatch;
    public bool collected;
    public Vector3 pointA;
    public Vector3 pointB;
    public Vector3 velocity;

    private Coroutine? moveRoutine;

    protected override void OnEnable()
    {
        // The ends are relative to where the olive is when enabled: x = 2 gives 0.7 and 3.3.
        var here = Transform.Position;
        pointA = here + new Vector3(movingRanges.X, 0f, 0f);
        pointB = here + new Vector3(movingRanges.Y, 0f, 0f);
        moveRoutine = StartCoroutine(MoveFruit());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (collected || !other.CompareTag("target"))
        {
            return;
        }
        collected = true;
        // The inner loops of MoveFruit don't check collected, so without this stop the olive would
        // go on gliding after it is caught.
        StopCoroutine(moveRoutine);
        oliveStickCatch?.OnLevelAction(Transform);
    }

    private IEnumerator MoveFruit()
    {
        yield return null;
        // Replaces the field's value, so a speed set beforehand has no effect on the glide.
        speed = Rng.Range(15f, 30f);
        velocity = Vector3.Zero;
        while (!collected)
        {
            while (!Arrived(pointA))
            {
                Step(pointA);
                yield return null;
            }
            yield return null;
            velocity = Vector3.Zero;
            while (!Arrived(pointB))
            {
                Step(pointB);
                yield return null;
            }
        }
    }

    private bool Arrived(Vector3 point) => Vector3.Distance(Transform.Position, point) <= ArriveDistance;

    // the smoothing time follows the frame time, so the glide takes about `speed` frames
    private void Step(Vector3 point) =>
        Transform.Position = Mathx.SmoothDamp(Transform.Position, point, ref velocity, Time.DeltaTime * speed, Time.DeltaTime);
}
