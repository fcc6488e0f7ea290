/*
 * Moves a tapped key a step per frame until it is within `Arrived` of its slot, then counts it and
 * switches it off. `FlyingKey` must set `targetPos` before starting the flight.
 */
using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>A tapped key flying straight to its HUD slot at its moving speed, counted there on arrival.</summary>
internal sealed class KeyFlight(FlyingKey key) : ReusableRoutine
{
    private const float Arrived = 2f;

    private bool begun;
    private Vector3 target;

    public override bool MoveNext()
    {
        // The object is reused, so the first step of each flight takes the target anew, and
        // `Rewind` clears the flag.
        if (!begun)
        {
            begun = true;
            target = new Vector3(key.targetPos, 0f);
        }
        var rect = key.rectTransform;
        var p = rect.Position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), key.targetPos) > Arrived)
        {
            // The step is taken at depth 0, like the target, so depth uses up none of the speed;
            // the key's own Z is put back afterwards.
            var next = Mathx.MoveTowards(p with { Z = 0f }, target, key.speedMoving * Time.DeltaTime);
            rect.Position = next with { Z = p.Z };
            return true;
        }
        UIManager.Current?.AddKey();
        key.GameObject.SetActive(false);
        return false;
    }

    protected override void Rewind() => begun = false;
}
