using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Effects;

namespace TinyTrials.Game.Levels.Martini;

/// <summary>
/// What a missed toss leaves: a splash of the drink on the counter round the olive that fell short, a red
/// cross over it and "MISSED!" popping up on the screen, so a lost life (and a lost level) shows
/// where the olive went. The miss that loses the level slams the word on high instead, where it
/// stays over the lose panel, above its card.
/// </summary>
public sealed class MissMarker : Component
{
    public const string Word = "MISSED!";

    private const float ShowTime = 1.6f;
    private const float PopTime = 0.25f;
    private const float CrossHeight = 0.55f;

    /// <summary>The splash lying on the counter.</summary>
    public Transform? splash;

    /// <summary>The cross hanging over the olive, turned to whichever camera looks at it.</summary>
    public Transform? cross;

    /// <summary>The word on the level's canvas.</summary>
    public Text? word;

    /// <summary>The word for the miss that loses the level.</summary>
    public SlamWord? lost;

    public float counterTop;

    private float clock = float.MaxValue;
    private bool lasting;

    public bool Showing => lasting || clock < ShowTime;

    /// <summary>Marks the olive that missed, where it lies now; the miss that loses the level stays marked.</summary>
    public void Show(Vector3 olive, bool last)
    {
        clock = 0f;
        lasting = last;
        splash!.Position = olive with { Y = counterTop + 0.012f };
        cross!.Position = olive with { Y = MathF.Max(olive.Y, counterTop) + CrossHeight };
        SetShown(true);
        Pop(0f);
        if (last)
        {
            lost?.Play();
        }
    }

    protected override void Awake() => SetShown(false);

    protected override void Update()
    {
        if (!Showing)
        {
            return;
        }
        clock += Time.DeltaTime;
        if (!Showing)
        {
            SetShown(false);
            return;
        }
        Pop(clock);
    }

    // overshoots a little, then settles; the cross bobs over the olive
    private void Pop(float t)
    {
        if (Camera.Main is { } camera)
        {
            cross!.Rotation = Rotations.LookRotation(camera.Transform.Position - cross.Position);
        }
        float u = Mathx.Clamp01(t / PopTime);
        float size = u < 1f ? 1.25f * MathF.Sin(u * MathF.PI * 0.5f) : 1f + (0.25f * MathF.Max(0f, 1f - ((t - PopTime) * 6f)));
        word!.Transform.LocalScale = new Vector3(size, size, 1f);
        cross!.LocalScale = new Vector3(size);
        splash!.LocalScale = new Vector3(0.3f + (0.7f * u), 1f, 0.3f + (0.7f * u));
    }

    private void SetShown(bool shown)
    {
        splash?.GameObject.SetActive(shown);
        cross?.GameObject.SetActive(shown);
        // once the slam has it, the word is said once
        word?.GameObject.SetActive(shown && !(lasting && lost is not null));
    }
}
