using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Art;

/// <summary>
/// A bystander who hears a shot: after a beat that grows with the distance, the hands fly up
/// and stay up, the idle carrying on underneath.
/// </summary>
public sealed class PersonStartle : Component
{
    private const float RaiseTime = 0.3f;

    private PersonIdleBody? body;
    private bool startled;
    private float wait;
    private float raised;

    public bool Startled => startled;

    internal PersonIdleBody? Body
    {
        set => body = value;
    }

    /// <summary>Raises the hands <paramref name="after"/> seconds from now; a second shot changes nothing.</summary>
    public void Startle(float after)
    {
        if (startled)
        {
            return;
        }
        startled = true;
        wait = after;
    }

    protected override void Update()
    {
        if (!startled || raised >= 1f || body is null)
        {
            return;
        }
        float dt = Time.DeltaTime;
        if (wait > 0f)
        {
            wait -= dt;
            return;
        }
        raised = MathF.Min(1f, raised + (dt / RaiseTime));
        body.Alarm = raised * raised * (3f - (2f * raised));
    }
}
