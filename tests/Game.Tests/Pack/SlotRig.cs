/*
 * Builds the small scene the slot machine tests play in and counts the events it raises. The
 * constructor puts the machine's root and the reward window under one Page, so a test can switch
 * both off together, and hands the machine its prizes, drop points and window. Three listeners
 * turn the machine's and the window's events into the counters Dropped, Shown and Arrived. The
 * roots stay at the origin with scale one, so local and world positions agree until something
 * moves.
 */
using System.Numerics;
using TinyTrials.Engine.Animation;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics2D;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Pack;
using TinyTrials.Game.Tests.Toolkit;

namespace TinyTrials.Game.Tests.Pack;

/// <summary>A slot machine with two balls, one of them static, two prizes and its reward window on one page, in world units.</summary>
internal sealed class SlotRig
{
    public static readonly Vector3 Start = new(0f, 2f, 0f);
    public static readonly Vector3 End = new(0f, -2f, 0f);
    public static readonly Vector3 Target = new(5f, 5f, 0f);

    public SlotRig()
    {
        Runtime = ToolkitRig.Create();
        // The scope stays open until the constructor returns, so the hierarchy, the components'
        // fields and the listeners are complete before it closes.
        using var scope = Runtime.BeginBuild();
        Page = new GameObject("Page");
        var root = new GameObject("Machine");
        root.Transform.SetParent(Page.Transform, false);
        Dynamic = Ball(root, "Dynamic", RigidbodyType2D.Dynamic);
        Static = Ball(root, "Static", RigidbodyType2D.Static);
        // Filled before the machine is created, because its options are made from these prizes.
        // The two homes differ, so a prize put back in the wrong place is noticed.
        Prizes = [Prize(root, "Coin", new Vector3(-1f, 0f, 0f)), Prize(root, "Key", new Vector3(1f, 0f, 0f))];
        var window = BuildWindow();
        window.Transform.SetParent(Page.Transform, false);
        // The curve's 1 s at speed 2 gives the 0.5 s drop that the tests' DropFrames counts;
        // change them together. The shadow gets no parent here, so switching Page off does not
        // reach it.
        Machine = root.AddComponent(new SlotMachine
        {
            options = [.. Prizes.Select(p => new Option { Visuals = p.Transform })],
            dropAnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
            dropSpeed = 2f,
            startDropPosition = Place(root, "Start", Start),
            endDropPosition = Place(root, "End", End),
            shadow = GameObject.Create<RectTransform>("Shadow").AddComponent<Image>(),
            rewardWindow = window,
        });
        Machine.onRewardDroppedOff.AddListener(() => Dropped++);
        window.onShown.AddListener(() => Shown++);
        window.onRewardAnimation.AddListener(() => Arrived++);
    }

    public Runtime Runtime { get; }

    public GameObject Page { get; }

    public SlotMachine Machine { get; }

    public RewardWindow Window => Machine.rewardWindow!;

    public Rigidbody2D Dynamic { get; }

    public Rigidbody2D Static { get; }

    /// <summary>
    /// Out searches these with SingleOrDefault, so two prizes out at once throw instead of passing
    /// unnoticed.
    /// </summary>
    public GameObject[] Prizes { get; }

    public int Dropped { get; private set; }

    public int Shown { get; private set; }

    public int Arrived { get; private set; }

    /// <summary>The prize that is out, if one is.</summary>
    public GameObject? Out => Prizes.SingleOrDefault(p => p.ActiveSelf);

    private static Rigidbody2D Ball(GameObject root, string name, RigidbodyType2D type)
    {
        var ball = new GameObject(name);
        ball.Transform.SetParent(root.Transform, false);
        ball.AddComponent(new CircleCollider2D { Radius = 0.2f });
        // A gravity scale of 2 can be told from both the zero of the shake and a plain 1, so the
        // tests see whether the ball's own value came back.
        return ball.AddComponent(new Rigidbody2D { BodyType = type, GravityScale = 2f });
    }

    private static GameObject Prize(GameObject root, string name, Vector3 at)
    {
        var prize = new GameObject(name);
        prize.Transform.SetParent(root.Transform, false);
        prize.Transform.LocalPosition = at;
        return prize;
    }

    private static Transform Place(GameObject root, string name, Vector3 at)
    {
        var place = new GameObject(name).Transform;
        place.SetParent(root.Transform, false);
        // Set after the parent and in world units, so the point stays where the caller asked
        // whatever the parent's transform.
        place.Position = at;
        return place;
    }

    private static RewardWindow BuildWindow()
    {
        var window = new GameObject("Window");
        var target = Place(window, "Target", Target);
        target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        // The prize is expected to take over this scale on arrival, so the tests look for (2, 2,
        // 1) on it.
        target.LocalScale = new Vector3(2f, 2f, 1f);
        var flares = new GameObject("Flares");
        flares.Transform.SetParent(window.Transform, false);
        var shine = new GameObject("Shine");
        shine.Transform.SetParent(window.Transform, false);
        // The initializer runs before the outer AddComponent, so the canvas groups already exist
        // when the window component is added. Both start at alpha 0, the hidden state.
        return window.AddComponent(new RewardWindow
        {
            rewardTargetPosition = target,
            group = window.AddComponent(new CanvasGroup { Alpha = 0f }),
            shineGroup = shine.AddComponent(new CanvasGroup { Alpha = 0f }),
            flares = flares,
        });
    }
}
