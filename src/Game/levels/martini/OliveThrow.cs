using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// A tossed olive: in the glass it is a success; once it has touched the table it is a miss,
/// unless it bounces into the glass before the miss timer runs out.
/// </summary>
public sealed class OliveThrow : Component
{
    private const float LandedDrag = 3.5f;

    /// <summary>The tossed olive's size against the stick's: a glass holds three under its rim.</summary>
    public const float Size = 0.5f;

    public bool done;
    public Coroutine? waitRotine;

    // two side by side at the bottom of the bowl, as the win's camera sees them, and the third resting
    // on them nearer the camera at the drink's surface; each touches the bowl and its neighbours but
    // none passes through
    // the olive's back, turned from the win's close-up so its pimento looks out at the camera
    private static readonly Vector3 Away = new(2.3f, -0.55f, -0.9f);

    private static readonly Vector3[] BowlSpots = [new(0.038f, 0.9f, 0.099f), new(-0.038f, 0.9f, -0.099f), new(-0.09f, 1.055f, 0.035f), new(0.12f, 1.065f, -0.03f)];

    // made with the olive, as a static would be made at the first miss
    private readonly WaitForSeconds missWait = new(1.75f);
    private readonly Sequence missTimer;

    public OliveThrow() => missTimer = new Sequence().Wait(() => missWait.Seconds).Call(Missed);

    protected override void OnTriggerEnter(Collider other)
    {
        if (done || !other.CompareTag("target"))
        {
            return;
        }
        done = true;
        SettleIn(other.Transform.Parent!);
        LevelManager.Current?.OnLevelAction(true);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (done || waitRotine is not null || !collision.GameObject.CompareTag("end"))
        {
            return;
        }
        // it skids to a stop near where it came down, so the miss can be seen beside the glass
        var body = GetComponent<Rigidbody>()!;
        body.Drag = LandedDrag;
        body.AngularDrag = LandedDrag;
        waitRotine = StartCoroutine(MissTimer());
        (LevelManager.Current as MartiniGlass_LevelManager)?.OliveOnTable(Transform);
    }

    private IEnumerator MissTimer() => missTimer.Restart();

    // from here on the olive rides in the bowl, so the glass slides away without tipping it onto
    // the rim or out; each lands a little beside the ones before
    private void SettleIn(Transform glass)
    {
        var body = GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.IsKinematic = true;
        int before = 0;
        for (int i = 0; i < glass.ChildCount; i++)
        {
            before += glass.GetChild(i).GetComponent<OliveThrow>() is null ? 0 : 1;
        }
        Transform.SetParent(glass);
        Transform.LocalPosition = BowlSpots[before % BowlSpots.Length];
        Transform.Rotation = Rotations.LookRotation(Away + BowlSpots[before % BowlSpots.Length]);
    }

    private void Missed()
    {
        if (!done)
        {
            LevelManager.Current?.OnLevelAction(false);
        }
    }
}
