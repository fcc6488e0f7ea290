using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// A dotted arc from the olive waiting to be tossed up and over into the glass, its dots running
/// along it towards the glass, shown with the hand until the player's first swipe: the toss the
/// throwing stage asks for, drawn in the scene.
/// </summary>
public sealed class TossGuide : Component
{
    private const float Apex = 2f;
    private const float FlowSpeed = 0.55f;
    private const float DotSize = 0.075f;
    private const float EndDotSize = 0.14f;

    public MartiniGlass_LevelManager? level;

    /// <summary>Where the arc comes down: the glass's opening, which moves with the glass.</summary>
    public Transform? target;

    /// <summary>The dots along the arc; the last sits in the glass and pulses.</summary>
    public Transform[] dots = [];

    // the arc sampled finely, with the distance along it as the camera sees it, so the dots are
    // spaced evenly on the screen and do not bunch where the arc runs away from the camera
    private const int Samples = 40;
    private readonly Vector3[] arc = new Vector3[Samples + 1];
    private readonly float[] seen = new float[Samples + 1];

    private bool shown = true;
    private float flow;

    protected override void LateUpdate()
    {
        bool show = level is { isPlaying: true, hintActive: true, canThrowToGlass: true, martiniState: MartiniState.throwOlives };
        if (show != shown)
        {
            shown = show;
            foreach (var dot in dots)
            {
                dot.GameObject.SetActive(show);
            }
        }
        if (show)
        {
            Place();
        }
    }

    private void Place()
    {
        flow = Mathx.Repeat(flow + (Time.DeltaTime * FlowSpeed), 1f);
        var to = target!.Position;
        Sample(level!.ballRg!.Position, to);
        int runners = dots.Length - 1;
        for (int i = 0; i < runners; i++)
        {
            // each dot runs from the olive to the rim, then starts over
            float s = (i + flow) / runners;
            dots[i].Position = At(s * seen[Samples]);
            // each dot grows in from the olive and shrinks into the glass, so none pops
            dots[i].LocalScale = new Vector3(DotSize * MathF.Min(1f, MathF.Min(s, 1f - s) * 6f));
        }
        dots[runners].Position = to;
        dots[runners].LocalScale = new Vector3(EndDotSize * (1f + (0.25f * MathF.Sin(flow * MathF.Tau * 2f))));
    }

    private void Sample(Vector3 from, Vector3 to)
    {
        var over = ((from + to) * 0.5f) + new Vector3(0f, Apex, 0f);
        var camera = Camera.Main;
        var last = Vector2.Zero;
        for (int k = 0; k <= Samples; k++)
        {
            arc[k] = Curve(from, over, to, k / (float)Samples);
            var p = camera is null ? new Vector2(arc[k].Y, arc[k].Z) : Flat(camera.WorldToScreenPoint(arc[k]));
            seen[k] = k == 0 ? 0f : seen[k - 1] + Vector2.Distance(last, p);
            last = p;
        }
    }

    private static Vector2 Flat(Vector3 screen) => new(screen.X, screen.Y);

    // the point of the arc at a distance along it as seen
    private Vector3 At(float distance)
    {
        int k = 1;
        while (k < Samples && seen[k] < distance)
        {
            k++;
        }
        float span = seen[k] - seen[k - 1];
        return Vector3.Lerp(arc[k - 1], arc[k], span > 0f ? Mathx.Clamp01((distance - seen[k - 1]) / span) : 0f);
    }

    private static Vector3 Curve(Vector3 a, Vector3 b, Vector3 c, float s)
    {
        float r = 1f - s;
        return (a * (r * r)) + (b * (2f * r * s)) + (c * (s * s));
    }
}
