/*
 * Builds the slot machine's page: a cabinet, a glass dome with sixteen loose balls, five prize
 * icons and the reward window. Build lays the parts down in drawing order, later ones over earlier
 * ones, then hands the prizes, drop points, shadow and curves to one SlotMachine component, which
 * the SPIN button starts through Engage. The helpers only place and wire objects; after that the
 * page is left to that component and to 2D physics.
 */
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics2D;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using static TinyTrials.Game.Scenes.UiKit;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>
/// The slot machine: balls in a glass dome on the interface, shaken by the spin button; a prize
/// drops into the tray and the reward window presents it until it is collected.
/// </summary>
internal static class SlotPage
{
    private const float DomeRadius = 250f;
    private const float BallRadius = 34f;
    private static readonly Vector2 DomeCentre = new(0f, 110f);
    /// <summary>
    /// The drop points are offsets from the machine's centre, 370 units apart on x = 0. Outlet,
    /// tray and shadow are placed relative to them, so the art follows when a point is moved.
    /// </summary>
    private static readonly Vector2 DropStart = new(0f, -200f);
    private static readonly Vector2 DropEnd = new(0f, -570f);

    public static GameObject Build()
    {
        var (root, canvas) = DemoKit.Page("Slot", "Slot machine", "Spin to shake the balls; a prize drops out and the window shows it.");
        var machineRect = Fill(canvas, "Slot Machine");
        Body(machineRect);
        var dome = Dome(machineRect);
        Balls(dome);
        var start = Centered(machineRect, "Drop Start", Center, DropStart, Vector2.Zero);
        var end = Centered(machineRect, "Drop End", Center, DropEnd, Vector2.Zero);
        // Made before the prizes so that they are drawn over it. It starts fully transparent; the
        // alpha curve handed to the machine runs from 0 to 0.45.
        var shadow = Paint(Centered(machineRect, "Prize Shadow", Center, DropEnd + new Vector2(0f, -70f), new Vector2(170f, 44f)), Color.Black.WithAlpha(0f), Icons.Circle);
        shadow.RaycastTarget = false;
        var options = Prizes(machineRect);
        var machine = machineRect.GameObject.AddComponent(new SlotMachine
        {
            options = options,
            minShuffleSpeed = 500f,
            maxShuffleSpeed = 900f,
            powerOverIteration = AnimationCurve.Linear(0f, 1f, 1f, 0.5f),
            dropAnimationCurve = DemoArt.Through(0.25f, 0f, 0.55f, 1f, 0.93f, 1f),
            dropSpeed = 1.4f,
            startDropPosition = start,
            endDropPosition = end,
            shadow = shadow,
            shadowAlphaOverDrop = AnimationCurve.Linear(0f, 0f, 1f, 0.45f),
            shuffleSource = machineRect.GameObject.AddComponent<AudioSource>(),
            hitSound = GameSounds.Tick,
        });
        DemoKit.SmallButton(canvas, "SPIN", DemoKit.Green, new Vector2(0f, -800f), machine.Engage, 360f);
        // last, so the window covers the machine and its button
        machine.rewardWindow = SlotRewardWindow.Build(canvas);
        return root;
    }

    private static void Body(RectTransform machine)
    {
        Panel(machine, "Base", Center, new Vector2(0f, -300f), new Vector2(560f, 300f), HudPalette.Red, 1f);
        var outlet = Centered(machine, "Outlet", Center, DropStart + new Vector2(0f, -20f), new Vector2(220f, 120f));
        Paint(outlet, HudPalette.Ink, Icons.Panel, Pill(120f)).RaycastTarget = false;
        var tray = Centered(machine, "Tray", Center, DropEnd + new Vector2(0f, -90f), new Vector2(360f, 70f));
        Paint(tray, HudPalette.RedDark, Icons.Panel, Pill(70f)).RaycastTarget = false;
    }

    private static RectTransform Dome(RectTransform machine)
    {
        var dome = Centered(machine, "Dome", Center, DomeCentre, new Vector2(2f * DomeRadius));
        Paint(dome, HudPalette.Sky.WithAlpha(0.22f), Icons.Circle).RaycastTarget = false;
        Paint(Fill(dome, "Rim", -14f), Color.White.WithAlpha(0.85f), Icons.Ring).RaycastTarget = false;
        // The 33 points make 32 sides of 11.25 degrees. Dividing by Length - 1 brings the last
        // point round to the first, which closes the ring. An edge collider is a line and not a
        // filled disc, so it can hold the balls inside.
        var wall = new Vector2[33];
        for (int i = 0; i < wall.Length; i++)
        {
            float a = i * MathF.Tau / (wall.Length - 1);
            // Radius 220, which is 30 inside the dome's picture, so a ball resting on the wall
            // stays clear of the rim.
            wall[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (DomeRadius - 30f);
        }
        dome.GameObject.AddComponent(new EdgeCollider2D { Points = wall });
        return dome;
    }

    private static void Balls(RectTransform dome)
    {
        Color[] colors = [HudPalette.Red, HudPalette.Gold, HudPalette.Sky, HudPalette.Green, HudPalette.Violet, Color.White];
        for (int i = 0; i < 16; i++)
        {
            int row = i / 5;
            // Rows of five, 75 apart for balls 68 wide, odd rows shifted by 36. Ball 7 is row 1,
            // column 2: x = -150 + 150 + 36 = 36, y = -180 + 70 = -110.
            var at = new Vector2(-150f + (75f * (i % 5)) + (row % 2 * 36f), -180f + (70f * row));
            var ball = Centered(dome, "Ball " + i, Center, at, new Vector2(2f * BallRadius));
            Paint(ball, colors[i % colors.Length], Icons.Circle).RaycastTarget = false;
            // Distances here are interface units, hundreds to a dome, so gravity is scaled up to
            // make the fall visible.
            ball.GameObject.AddComponent(new Rigidbody2D { GravityScale = 120f });
            ball.GameObject.AddComponent(new CircleCollider2D { Radius = BallRadius });
        }
    }

    private static List<Option> Prizes(RectTransform machine)
    {
        Sprite[] prizes = [Icons.Coin, Icons.Chest, Icons.Star, Icons.Key, Icons.Heart];
        var options = new List<Option>();
        foreach (var sprite in prizes)
        {
            // The icons are stacked on DropStart, and the machine knows them only through their
            // Option.
            var prize = Icon(machine, sprite.Name + " Prize", sprite, Center, DropStart, 160f);
            options.Add(new Option { Visuals = prize.Transform });
        }
        return options;
    }
}
