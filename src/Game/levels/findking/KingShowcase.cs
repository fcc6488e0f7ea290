using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.FindKing;

/// <summary>
/// The king's moments of glory and of blame: after a wrong pick it turns itself over where it lies
/// under a gold "HERE!" arrow, so the player sees where it went; when found it lifts off the felt,
/// spins and shines. Only the look moves: the card's place, its flip and what a tap hits stay as
/// the game has them.
/// </summary>
public sealed class KingShowcase : Component
{
    // the wrong card is half over, its face already showing, when the king starts to turn
    private const float PeekDelay = 0.2f;
    private const float TurnSpeed = 900f;
    private const float PeekRise = 0.5f;
    private const float WinLift = 1.1f;
    private const float SpinTime = 0.9f;
    private const float RiseTime = 0.5f;
    private const float WinTilt = 28f;
    private const float BobSpeed = 7f;

    /// <summary>The pivot between the card and its flip, turned by the showcase alone.</summary>
    public Transform? peek;

    /// <summary>The gold outline and arrow over the king, shown while it lies exposed.</summary>
    public GameObject? hereMark;

    /// <summary>The arrow that bobs above the exposed king.</summary>
    public Transform? arrow;

    /// <summary>The gold rim that travels with the card when it rises.</summary>
    public GameObject? halo;

    /// <summary>Gold sparks from the king as it is found.</summary>
    public ParticleSystem? sparkle;

    /// <summary>The gold frame on the felt under the picked king, put away as the king rises with its own rim.</summary>
    public GameObject? pickFrame;

    /// <summary>The tick beside the picked king on the felt, drawn along with it to the middle so it marks the king, not the empty cloth.</summary>
    public Transform? pickSign;

    private float angle;
    private float peekWait = -1f;
    private bool peeking;
    private float winTime = -1f;
    private Vector3 arrowRest;
    private Vector3 signRest;

    /// <summary>Turns the king up where it lies, a moment after the wrong card shows.</summary>
    public void Expose() => peekWait = PeekDelay;

    /// <summary>Turns the king back down before the game reveals it again.</summary>
    public void Cover()
    {
        peekWait = -1f;
        peeking = false;
        hereMark?.SetActive(false);
    }

    /// <summary>The found king rises, turns once and glows.</summary>
    public void Celebrate()
    {
        winTime = 0f;
        halo?.SetActive(true);
        pickFrame?.SetActive(false);
        sparkle?.Play();
    }

    protected override void Start()
    {
        if (arrow is not null)
        {
            arrowRest = arrow.LocalPosition;
        }
        if (pickSign is not null)
        {
            signRest = pickSign.LocalPosition;
        }
    }

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        if (peekWait >= 0f)
        {
            peekWait -= dt;
            if (peekWait < 0f)
            {
                peeking = true;
                hereMark?.SetActive(true);
            }
        }
        angle = Mathx.MoveTowards(angle, peeking ? 180f : 0f, TurnSpeed * dt);
        if (winTime >= 0f)
        {
            winTime += dt;
        }
        Place();
        if (arrow is not null && peeking)
        {
            arrow.LocalPosition = arrowRest + new Vector3(0f, 0.15f * MathF.Sin(Time.TimeSinceStart * BobSpeed), 0f);
        }
    }

    private void Place()
    {
        if (peek is null)
        {
            return;
        }
        float rise = PeekRise * MathF.Sin(angle * Mathx.Deg2Rad);
        float spin = 0f;
        float tilt = 0f;
        float toMiddle = 0f;
        if (winTime >= 0f)
        {
            float up = Mathx.SmoothStep(0f, 1f, winTime / RiseTime);
            rise += (WinLift * up) + (0.08f * MathF.Sin(winTime * 3f) * up);
            // one full turn, then a slow sway so the held card still looks alive
            spin = (360f * Mathx.SmoothStep(0f, 1f, winTime / SpinTime)) + (10f * MathF.Sin(MathF.Max(0f, winTime - SpinTime) * 2.5f));
            tilt = WinTilt * up;
            // drawn in to the middle of the row, where the eye is
            toMiddle = -Transform.Position.Z * up;
        }
        peek.LocalPosition = new Vector3(0f, rise, toMiddle);
        if (pickSign is not null)
        {
            pickSign.LocalPosition = signRest + new Vector3(0f, 0f, toMiddle);
        }
        peek.LocalRotation = Rotations.Euler(angle, spin, tilt);
    }
}
