/*
 * Drives the 3D meter and dial frame by frame through a test runtime, switches them off part-way
 * through an animation and checks what they come back to. One theory covers the opening scale
 * animation, the other the dial's floating score text. Both build the gauge inside a BeginBuild
 * scope, let it run, toggle SetActive and run on. A frame count decides which moment is
 * interrupted, so it has to fit the gauge's own timings.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Toolkit;
using static TinyTrials.Game.Tests.Toolkit.ToolkitRig;

namespace TinyTrials.Game.Tests.Toolkit;

/// <summary>The 3D meter and dial switched off and on again part-way through what they were doing.</summary>
public sealed class GaugeSwitchOffTests
{
    /// <summary>
    /// Frames after which a gauge that opened undisturbed stands exactly at its rest scale.
    /// </summary>
    private const int OpenFrames = 31;
    /// <summary>
    /// Differs on all three axes and from one, so a gauge reopening to a uniform or unit scale
    /// would fail the comparison.
    /// </summary>
    private static readonly Vector3 Rest = new(2f, 1.5f, 0.5f);

    public static TheoryData<string, bool, int> Interruptions() => new()
    {
        // the gauge, whether a missed tap closes it first, frames run before it is switched off
        { "meter", false, 1 },
        { "meter", false, 10 },
        { "dial", false, 10 },
        { "dial", true, 12 },
        { "dial", true, 36 },
    };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void AGaugeSwitchedOffMidAnimationOpensAgainToTheScaleItRestedAt(string gauge, bool miss, int frames)
    {
        var (rt, _) = GaugeRig.Create();
        var (root, needle, indicator, _) = GaugeRig.Meter();
        TabBar3D? dial = null;
        using (rt.BeginBuild())
        {
            root.Transform.LocalScale = Rest;
            if (gauge == "meter")
            {
                root.AddComponent(new HoldBar3D { pointer = needle });
            }
            else
            {
                dial = root.AddComponent(new TabBar3D { movingPin = needle, meter3DIndicator = indicator });
            }
        }
        // The rows with a miss are dial rows, which is why dial can be dereferenced here. The dial
        // has to be fully open first, so that the frames run below count from the tap.
        if (miss)
        {
            rt.Frames(OpenFrames);
            Assert.Equal(Rest, root.Transform.LocalScale);
            indicator.colorSelect = ColorSelect.red;
            Assert.False(dial!.OnPointerClicked());
        }
        rt.Frames(frames);
        // Guards the test itself: a gauge already at rest here would not be interrupted
        // mid-animation.
        Assert.NotEqual(Rest, root.Transform.LocalScale);

        // Off and on with no frame between, so the gauge must recover from the switch alone and
        // not from a frame spent inactive.
        root.SetActive(false);
        root.SetActive(true);
        rt.Frames(OpenFrames);
        Assert.Equal(Rest, root.Transform.LocalScale);
        if (dial is not null)
        {
            // and a miss still closes and reopens it to within a step of its rest scale, without snapping
            indicator.colorSelect = ColorSelect.red;
            Assert.False(dial.OnPointerClicked());
            rt.Frames(50);
            Assert.Equal(Rest, root.Transform.LocalScale, new Vector3Near(0.1f));
            Assert.NotEqual(Rest, root.Transform.LocalScale);
        }
    }

    public static TheoryData<bool, bool> ScoreSwitchOffs() => new()
    {
        // the score text is on the dial, the page holding both is what is switched off
        { false, false },
        { true, false },
        { false, true },
        { true, true },
    };

    [Theory]
    [MemberData(nameof(ScoreSwitchOffs))]
    public void ADialSwitchedOffWhileItsScoreFloatsTakesTheScoreDownAndItsNextScoreHidesOnTime(bool onDial, bool page)
    {
        var (rt, _) = GaugeRig.Create();
        var (root, needle, indicator, _) = GaugeRig.Meter();
        TabBar3D dial;
        TextMesh score;
        GameObject pageObject;
        using (rt.BeginBuild())
        {
            pageObject = new GameObject("Page");
            root.Transform.SetParent(pageObject.Transform, false);
            score = new GameObject("Score").AddComponent<TextMesh>();
            // When the score is beside the dial and the dial alone is switched off, no inactive
            // parent hides the text, so the dial has to take it down itself.
            score.Transform.SetParent(onDial ? root.Transform : pageObject.Transform, false);
            score.GameObject.SetActive(false);
            dial = root.AddComponent(new TabBar3D { scoreEffect = score, movingPin = needle, meter3DIndicator = indicator });
        }
        rt.Frames(OpenFrames);
        dial.ActivateTextEffect(7);
        rt.Frames(30);
        Assert.True(score.GameObject.ActiveInHierarchy);

        var off = page ? pageObject : root;
        off.SetActive(false);
        Assert.False(score.GameObject.ActiveInHierarchy);
        rt.Frames(10);
        off.SetActive(true);
        // A score merely hidden by an inactive parent would show again at this point.
        Assert.False(score.GameObject.ActiveInHierarchy);
        rt.Frames(120);
        Assert.False(score.GameObject.ActiveInHierarchy);

        dial.ActivateTextEffect(7);
        Assert.True(score.GameObject.ActiveInHierarchy);
        // A score stays up for more than 85 frames and is gone by 95, so the interrupted one must
        // not shorten or lengthen the next.
        rt.Frames(85);
        Assert.True(score.GameObject.ActiveInHierarchy);
        rt.Frames(10);
        Assert.False(score.GameObject.ActiveSelf);
    }
}
