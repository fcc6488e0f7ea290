using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// A small red pointer bobbing over a villain's head, so the overview says at a glance whom to
/// shoot; it goes once the villain is hit.
/// </summary>
public sealed class TargetMarker : Component
{
    private const float Bob = 0.12f;
    private const float BobSpeed = 3f;

    public CharacterBadSniper? target;

    private Vector3 rest;
    private float clock;

    protected override void Awake() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        if (target is null || target.done)
        {
            GameObject.SetActive(false);
            return;
        }
        clock += Time.DeltaTime;
        Transform.LocalPosition = rest + new Vector3(0f, Bob * MathF.Sin(clock * BobSpeed), 0f);
    }
}
