/*
 * Moves a sparkle in straight runs of random direction, speed and length. Each frame Update picks
 * a new run if the last has expired, moves and bounces the flare, then lets Fade set its alpha.
 * When that alpha is almost nothing, Fade calls Jump, which replaces the position just written.
 */
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Pack;

/// <summary>
/// A sparkle that wanders inside a circle about its anchor, bouncing off the rim, turning slowly
/// and fading as its curve says; whenever it has faded out it reappears somewhere else.
/// </summary>
public sealed class Flare : Component
{
    private const float GoneAlpha = 0.01f;

    public float maxPositionRadiusVectorLength = 500f;
    public float minMovementDuration = 3f;
    public float maxMovementDuration = 6f;
    public float minMovementSpeed = 50f;
    public float maxMovementSpeed = 250f;
    public float rotationSpeed = 30f;
    public AnimationCurve alphaOverLifeTime = AnimationCurve.Constant(0f, 1f, 1f);
    public Image? image;
    public float movementTimeLeft;
    public Vector2 movementDirection;
    public float movementSpeed;
    public RectTransform? rectTransform;
    public float shift;

    protected override void Start()
    {
        // Added to the clock in Fade, so flares can read the same curve at different points.
        shift = Rng.Range(0, 1000);
        image = GetComponent<Image>();
        rectTransform = Transform as RectTransform;
        Jump();
    }

    protected override void Update()
    {
        if (rectTransform is null)
        {
            return;
        }
        float dt = Time.DeltaTime;
        // The time left starts at zero, so the first Update picks a run.
        if (movementTimeLeft <= 0f)
        {
            PickMovement();
        }
        var position = rectTransform.AnchoredPosition + (movementDirection * movementSpeed * dt);
        // The dot product limits the bounce to outward movement, so a flare still on the rim after
        // turning is not turned back. With a radius of 500, a flare at (510, 0) heading right is
        // put at (500, 0) heading left.
        if (position.Length() >= maxPositionRadiusVectorLength && Vector2.Dot(movementDirection, position) > 0f)
        {
            position = Vector2.Normalize(position) * maxPositionRadiusVectorLength;
            movementDirection = -movementDirection;
        }
        rectTransform.AnchoredPosition = position;
        Fade();
        movementTimeLeft -= dt;
        rectTransform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationSpeed * dt * Mathx.Deg2Rad);
    }

    private void PickMovement()
    {
        var direction = Rng.InsideUnitCircle;
        // A zero vector has no direction to normalise, so it is replaced by a fixed one.
        movementDirection = direction == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(direction);
        movementTimeLeft = Rng.Range(minMovementDuration, maxMovementDuration);
        movementSpeed = Rng.Range(minMovementSpeed, maxMovementSpeed);
    }

    private void Fade()
    {
        if (image is null)
        {
            return;
        }
        float alpha = alphaOverLifeTime.Evaluate(Time.TimeSinceStart + shift);
        image.Color = image.Color.WithAlpha(alpha);
        // This holds on each frame the curve stays this low, so the flare keeps changing place
        // until it brightens.
        if (alpha <= GoneAlpha)
        {
            Jump();
        }
    }

    /// <summary>
    /// Multiplying two random lengths keeps the flare within the radius and favours places near the
    /// anchor.
    /// </summary>
    private void Jump() => rectTransform?.AnchoredPosition = Rng.InsideUnitCircle * Rng.Range(0f, maxPositionRadiusVectorLength);
}
