using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

/// <summary>A lost life on the HUD: after a moment its heart floats off the lives badge and its slot shrinks away.</summary>
internal sealed class HeartLoss : Sequence
{
    private const float ShrinkTime = 0.3f;

    /// <summary>A lost heart greys at once, so the badge never shows a life the player no longer has while it waits to float off.</summary>
    public static readonly Color Spent = new(0.35f, 0.35f, 0.4f, 0.9f);

    private readonly UIManager hud;
    private int target;
    private Transform heart = null!;

    public HeartLoss(UIManager hud, WaitForSeconds pause)
    {
        this.hud = hud;
        // the heart of the life just lost, not of whatever the count is after the pause
        Call(Dim);
        Wait(pause);
        Call(FloatOff);
        TweenFromZero(ShrinkTime, Shrink);
        Call(() => heart.LocalScale = Vector3.Zero);
    }

    private void Dim()
    {
        target = hud.currentLivesCount;
        hud.livessprites[target].Color = Spent;
    }

    private void FloatOff()
    {
        heart = hud.livessprites[target].Transform;
        var p = heart.Position;
        hud.livesPanel.LoseHeart(new Vector2(p.X, p.Y));
    }

    private void Shrink(float t) => heart.LocalScale = Vector3.Lerp(Vector3.One, Vector3.Zero, t / ShrinkTime);
}
