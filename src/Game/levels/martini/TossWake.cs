using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// Small dots dropped behind a tossed olive while it flies, each shrinking away: the guide's dotted
/// arc again, left by the olive itself, so a still of the toss shows where it came from.
/// </summary>
public sealed class TossWake : Component
{
    private const float Spacing = 0.04f;
    private const float Life = 0.45f;
    private const float DotSize = 0.085f;

    public MartiniGlass_LevelManager? level;

    /// <summary>The dots, reused in turn.</summary>
    public Transform[] dots = [];

    private float[] ages = [];
    private int next;
    private float sinceDrop;

    protected override void Awake()
    {
        ages = new float[dots.Length];
        Array.Fill(ages, Life);
        foreach (var dot in dots)
        {
            dot.GameObject.SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        sinceDrop += dt;
        if (level?.Flying is { } olive && sinceDrop >= Spacing)
        {
            sinceDrop = 0f;
            Drop(olive.Position);
        }
        for (int i = 0; i < dots.Length; i++)
        {
            if (ages[i] >= Life)
            {
                continue;
            }
            ages[i] += dt;
            bool alive = ages[i] < Life;
            dots[i].GameObject.SetActive(alive);
            dots[i].LocalScale = new Vector3(DotSize * (1f - (ages[i] / Life)));
        }
    }

    private void Drop(Vector3 at)
    {
        var dot = dots[next];
        dot.Position = at;
        dot.LocalScale = new Vector3(DotSize);
        dot.GameObject.SetActive(true);
        ages[next] = 0f;
        next = (next + 1) % dots.Length;
    }
}
