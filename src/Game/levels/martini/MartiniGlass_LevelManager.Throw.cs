using System.Numerics;
using TinyTrials.Engine.Input;
using TinyTrials.Engine.UI;
using TinyTrials.Engine.Physics;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>The throwing stage: the swipe, the throw it makes and the preview of its flight.</summary>
public sealed partial class MartiniGlass_LevelManager
{
    /// <summary>
    /// A release closer than this share of the screen's height to where the finger went down is a
    /// tap, not a swipe: it throws nothing, so the tap that takes the instruction away costs no olive.
    /// </summary>
    public const float ShortestSwipe = 0.04f;

    private Vector2 swipeFrom;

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
            ShowPreview(false);
            if (Vector2.Distance(touch.Position, swipeFrom) < ShortestSwipe * mainCamera!.PixelHeight)
            {
                ShowSwipeAgain();
                return;
            }
            endPos = new Vector3(touch.Position, 0f);
            CalculteForce();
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
        swipeFrom = touch.Position;
        float depth = Transform.Position.Z - mainCamera!.Transform.Position.Z;
        startPos = mainCamera.ScreenToWorldPoint(new Vector3(touch.Position, depth));
        ShowPreview(true);
    }

    private void ShowPreview(bool shown)
    {
        lineVisuale!.Enabled = shown;
        landingMark?.GameObject.SetActive(shown);
    }

    // a tap is taken for a player who has not seen the swipe: the hand shows it again
    private void ShowSwipeAgain()
    {
        hintActive = true;
        swipeHint?.SwipeUp();
    }

    private void CalculteForce()
    {
        var force = ThrowVector(endPos, out var world);
        endPos = world;
        ballRg!.IsKinematic = false;
        ballRg.AddForce(force, ForceMode.Impulse);
        thrown = ballRg;
        thrownOlive = ballRg.GetComponent<OliveThrow>();
        canThrowToGlass = false;
    }

    private void Visualize(Vector3 endPosition)
    {
        var force = ThrowVector(endPosition, out _);
        if (landingMark is null)
        {
            for (int i = 0; i < segments; i++)
            {
                lineVisuale!.SetPosition(i, CalculatePosInTime(force, i / (float)segments));
            }
            return;
        }
        // the whole flight down to the rim's height, its last point where the ring lies
        float landing = LandingTime(force, landingMark.Position.Y);
        for (int i = 0; i < segments; i++)
        {
            lineVisuale!.SetPosition(i, CalculatePosInTime(force, landing * i / (segments - 1f)));
        }
        var down = CalculatePosInTime(force, landing);
        landingMark.Position = down with { Y = landingMark.Position.Y };
    }

    /// <summary>When a flight starting with velocity f comes back down to height y; a flight that never reaches it is followed for a second.</summary>
    private float LandingTime(Vector3 f, float y)
    {
        float g = Physics.Gravity.Length();
        float rise = y - ballRg!.Position.Y;
        float square = (f.Y * f.Y) - (2f * g * rise);
        return square < 0f || g <= 0f ? 1f : (f.Y + MathF.Sqrt(square)) / g;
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
