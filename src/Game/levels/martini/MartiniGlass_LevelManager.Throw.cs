/*
 * Turns an upward swipe into an impulse on the olive in ballRg and draws the expected flight while
 * the finger is down. Update sends the touch to BeginSwipe or CalculteForce, and both the throw
 * and the preview get their force from ThrowVector, so they agree for the same finger position.
 * canThrowToGlass closes after a throw and opens again when SpawnBall supplies the next olive.
 */
using System.Numerics;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.UI;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>The throwing stage: the swipe, the throw it makes and the preview of its flight.</summary>
public sealed partial class MartiniGlass_LevelManager
{
    protected override void Update()
    {
        if (!isPlaying || !canThrowToGlass || Input.TouchCount == 0 || EventSystem.IsPointerOverUI())
        {
            return;
        }
        touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            BeginSwipe();
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            endPos = new Vector3(touch.Position, 0f);
            CalculteForce();
            lineVisuale!.Enabled = false;
        }
        Visualize(new Vector3(touch.Position, 0f));
    }

    private void BeginSwipe()
    {
        if (hintActive)
        {
            hintActive = false;
            swipeHint?.StopHand();
        }
        float depth = Transform.Position.Z - mainCamera!.Transform.Position.Z;
        startPos = mainCamera.ScreenToWorldPoint(new Vector3(touch.Position, depth));
        lineVisuale!.Enabled = true;
    }

    private void CalculteForce()
    {
        // endPos goes in as screen pixels and is replaced by the world point on the next line.
        var force = ThrowVector(endPos, out var world);
        endPos = world;
        // Must come before AddForce, as a kinematic body ignores forces.
        ballRg!.IsKinematic = false;
        ballRg.AddForce(force, ForceMode.Impulse);
        canThrowToGlass = false;
    }

    private void Visualize(Vector3 endPosition)
    {
        var force = ThrowVector(endPosition, out _);
        for (int i = 0; i < segments; i++)
        {
            // The cast avoids integer division, which would make each time 0; 15 segments sample 0
            // to 14/15 of a second.
            lineVisuale!.SetPosition(i, CalculatePosInTime(force, i / (float)segments));
        }
    }

    /// <summary>The swipe's length drives the throw towards the glass, its height adds lift, its sideways part aims.</summary>
    private Vector3 ThrowVector(Vector3 screenPoint, out Vector3 world)
    {
        world = mainCamera!.ScreenToWorldPoint(new Vector3(screenPoint.X, screenPoint.Y, castDistance));
        var d = world + (Vector3.UnitY * SwipeLift) - startPos;
        // With a multiplier of one and a finger 3 units straight above startPos, d is (0, 4, 0)
        // and the result (4, 7, 0).
        return new Vector3(d.Length() * forceMultiplier.X, (d.Y * forceMultiplier.Y) + ThrowLift, d.Z);
    }

    // the impulse is the starting velocity of a body of mass 1
    private Vector3 CalculatePosInTime(Vector3 f, float time)
    {
        var p = ballRg!.Position;
        float g = Physics.Gravity.Length();
        return new Vector3(p.X + (f.X * time), p.Y + (f.Y * time) - (0.5f * g * time * time), p.Z + (f.Z * time));
    }
}
