/*
 * Holds the steps on balls and visuals that the machine's reward coroutine calls.
 * SaveAndZeroGravity has to run before the kicks and RestoreGravity after them. They share
 * gravityByBody, so the balls drift freely between kicks and then get back their own gravity
 * scales.
 */
using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics2D;

namespace TinyTrials.Game.Pack;

public sealed partial class SlotMachine
{
    /// <summary>Kick <paramref name="i"/> of the series: every ball that can move gets a push in a random direction.</summary>
    private void Kick(int i)
    {
        // The cast avoids integer division. With five shuffles the curve is read at 0, 0.2, 0.4,
        // 0.6 and 0.8, not at 1.
        float power = powerOverIteration.Evaluate(i / (float)shufflesCount);
        foreach (var ball in balls)
        {
            if (ball.BodyType == RigidbodyType2D.Static)
            {
                continue;
            }
            var direction = Rng.InsideUnitCircle;
            // Normalizing a zero vector would give NaN, so that draw becomes straight up.
            direction = direction == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(direction);
            ball.Velocity += direction * Rng.Range(minShuffleSpeed, maxShuffleSpeed) * power;
        }
    }

    private void SaveAndZeroGravity()
    {
        gravityByBody.Clear();
        foreach (var ball in balls)
        {
            gravityByBody[ball] = ball.GravityScale;
            ball.GravityScale = 0f;
        }
    }

    private void RestoreGravity()
    {
        foreach (var (ball, gravity) in gravityByBody)
        {
            ball.GravityScale = gravity;
        }
    }

    private void HideVisuals()
    {
        foreach (var option in options)
        {
            option.Visuals?.GameObject.SetActive(false);
        }
    }

    private void HideShadow() => SetShadowAlpha(0f);

    private void SetShadowAlpha(float alpha) => shadow?.Color = shadow.Color.WithAlpha(alpha);
}
