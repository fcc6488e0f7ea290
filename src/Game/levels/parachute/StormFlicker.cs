using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// A storm cloud's lightning: the bolt is out most of the time and blinks off in short flickers,
/// and at each strike a flash lights the base from inside. Each cloud keeps its own beat.
/// </summary>
public sealed class StormFlicker : Component
{
    private const float Period = 1.9f;

    public MeshRenderer[] bolt = [];
    public MeshRenderer flash = null!;
    public float phase;

    protected override void LateUpdate()
    {
        float u = Mathx.Repeat(Time.TimeSinceStart + phase, Period) / Period;
        // a double strike, then the bolt hangs on and dies away in two flickers
        bool struck = u < 0.08f || (u > 0.13f && u < 0.2f);
        bool shown = struck || (u > 0.24f && u < 0.62f) || (u > 0.66f && u < 0.74f);
        flash.Enabled = struck;
        for (int i = 0; i < bolt.Length; i++)
        {
            bolt[i].Enabled = shown;
        }
    }
}
