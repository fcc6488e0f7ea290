/*
 * Runs a pooled flight for FlyingKey: Fly repeats while Far holds, then the HUD gains a key and
 * the object is switched off.
 */
using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>A tapped key flying straight to its HUD slot at its moving speed, counted there on arrival.</summary>
internal sealed class KeyFlight : Sequence
{
    private const float Arrived = 2f;

    private readonly FlyingKey key;
    private Vector3 target;

    public KeyFlight(FlyingKey key)
    {
        this.key = key;
        // Read at each start, not in the constructor, because OnClick sets targetPos just before
        // starting the flight.
        Call(() => target = new Vector3(key.targetPos, 0f));
        While(Far, Fly);
        Call(() =>
        {
            UIManager.Current?.AddKey();
            key.GameObject.SetActive(false);
        });
    }

    private bool Far()
    {
        var p = key.rectTransform.Position;
        return Vector2.Distance(new Vector2(p.X, p.Y), key.targetPos) > Arrived;
    }

    private void Fly()
    {
        var rect = key.rectTransform;
        var p = rect.Position;
        // Depth is left out of the step and put back afterwards, so the speed applies to x and y
        // alone.
        var next = Mathx.MoveTowards(p with { Z = 0f }, target, key.speedMoving * Time.DeltaTime);
        rect.Position = next with { Z = p.Z };
    }
}
