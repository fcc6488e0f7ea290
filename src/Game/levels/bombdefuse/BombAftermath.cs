using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Scenes;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// The wrong cut's pieces: the warning as the jaws open round the wrong wire, and the burning
/// remains the blast leaves on the bench, both built idle.
/// </summary>
public static class BombAftermath
{
    private static readonly Color Hot = new(1f, 0.95f, 0.65f);
    private static readonly Color Orange = new(1f, 0.6f, 0.18f);
    private static readonly Color Char = new(0.11f, 0.09f, 0.08f);
    private static readonly Color Burnt = new(0.3f, 0.08f, 0.06f);
    private static readonly Color Glow = new(1f, 0.45f, 0.1f);
    private static readonly Color Sooty = new(0.3f, 0.26f, 0.2f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    // each stick's stump: how much of it is left, and how far it leans out from the middle
    private static readonly float[] StumpHeights = [0.55f, 0.32f, 0.78f, 0.42f, 0.66f, 0.26f, 0.5f];

    /// <summary>The warning: the live wire's sparks, a red flash over the level and the word high over the bomb.</summary>
    public static WrongWireMoment Warning(RectTransform levelCanvas)
    {
        var flash = ScreenFlash.Over(levelCanvas);
        flash.riseTime = 0.03f;
        flash.fadeTime = 0.14f;
        flash.peak = 0.35f;
        var canvas = LossWord.Canvas("Wrong wire");
        // high over the bomb's timer, clear of the HUD's buttons and of the lose panel's card
        var word = UiKit.Label(canvas, "Word", WrongWireMoment.Word, 112f, WrongWireMoment.Alarm, UiKit.Top, new Vector2(0f, -215f), new Vector2(840f, 150f));
        word.RaycastTarget = false;
        var slam = canvas.GameObject.AddComponent(new SlamWord { callout = word.RectTransform });
        return canvas.GameObject.AddComponent(new WrongWireMoment { arc = Arc(), flash = flash, word = slam });
    }

    /// <summary>The wire arcing between the open jaws: sparks spat out in bursts, each with a blue-white glare.</summary>
    private static ParticleSystem Arc()
    {
        var arc = LevelEffects.OneShot(null, "Live wire", Vector3.Zero, new Vector3(-90f, 0f, 0f), new ParticleSystem
        {
            Duration = 0.6f,
            Bursts = [new ParticleBurst(0f, 40), new ParticleBurst(0.15f, 26), new ParticleBurst(0.3f, 34), new ParticleBurst(0.45f, 26)],
            StartLifetime = new FloatRange(0.3f, 0.7f),
            StartSpeed = new FloatRange(2f, 5f),
            StartSize = new FloatRange(0.07f, 0.14f),
            GravityModifier = 0.8f,
            ConeAngle = 180f,
            StartColorChoices = [Hot, Color.White, Orange],
            // held at full heat for most of a spark's life before it dims
            StartTint = new Color(1.4f, 1.4f, 1.4f, 1.6f),
            EndTint = new Color(1f, 0.4f, 0.1f, 0f),
            EndSizeMultiplier = 0.5f,
            MaxParticles = 126,
        });
        arc.Companions = [LevelEffects.Layer(arc.Transform, "Arc glare", new ParticleSystem
        {
            Duration = 0.6f,
            Bursts = [new ParticleBurst(0f, 1), new ParticleBurst(0.15f, 1), new ParticleBurst(0.3f, 1), new ParticleBurst(0.45f, 1)],
            StartLifetime = new FloatRange(0.1f, 0.14f),
            StartSpeed = 0f,
            StartSize = new FloatRange(0.9f, 1.2f),
            StartColor = new Color(0.8f, 0.9f, 1f),
            EndTint = Clear,
            MaxParticles = 4,
        })];
        return arc;
    }

    /// <summary>
    /// The remains under <paramref name="parent"/> with the bomb's face at <paramref name="faceX"/> on
    /// the bench at <paramref name="bench"/>: a burnt tray, the sticks' split stumps leaning out,
    /// glowing at their tops, charred splinters round them, a burn mark, and the fire still going.
    /// </summary>
    public static BombRemains Remains(ShapeKit kit, float faceX, float bench, int sticks, float stickWidth)
    {
        var root = new GameObject("Bomb remains");
        var r = root.Transform;
        var burn = Grounding.At(r, new Vector3(faceX + 0.35f, bench, 0f), 1.7f, stretch: 1.9f);
        burn.Opacity = 0.9f;
        kit.Box(r, "Burnt tray", Char, new Vector3(faceX + 0.4f, bench + 0.06f, 0f), new Vector3(0.9f, 0.12f, 3.4f), new Vector3(4f, 0f, 0f));
        kit.Box(r, "Burnt lip", Sooty, new Vector3(faceX - 0.06f, bench + 0.06f, 0f), new Vector3(0.02f, 0.07f, 3.3f), new Vector3(4f, 0f, 0f));
        for (int i = 0; i < sticks; i++)
        {
            float z = (i - ((sticks - 1) * 0.5f)) * stickWidth;
            float h = StumpHeights[i % StumpHeights.Length];
            Stump(kit, r, new Vector3(faceX + (stickWidth * 0.5f), bench + 0.12f, z), h, stickWidth, z * 9f);
        }
        for (int i = 0; i < 6; i++)
        {
            // splinters flung round the tray, lying at odd angles
            float z = (i - 2.5f) * 0.62f;
            var at = new Vector3(faceX - 0.45f - ((i % 3) * 0.22f), bench + 0.03f, z);
            kit.Part(r, PrimitiveType.Cylinder, "Splinter", i % 2 == 0 ? Char : Burnt, at, new Vector3(0.12f, 0.16f + ((i % 3) * 0.05f), 0.12f), new Vector3(90f, i * 47f, 0f));
        }
        var remains = root.AddComponent(new BombRemains { burning = Burning(r, new Vector3(faceX + 0.2f, bench + 0.4f, 0f)) });
        root.SetActive(false);
        return remains;
    }

    private static void Stump(ShapeKit kit, Transform remains, Vector3 foot, float height, float width, float lean)
    {
        var stump = new GameObject("Stump");
        stump.Transform.SetParent(remains, false);
        stump.Transform.LocalPosition = foot;
        stump.Transform.LocalRotation = Engine.Mathematics.Rotations.Euler(lean, 0f, 0f);
        var s = stump.Transform;
        kit.Part(s, PrimitiveType.Cylinder, "Charred stick", Char, new Vector3(0f, height * 0.5f, 0f), new Vector3(width * 0.92f, height * 0.5f, width * 0.92f));
        kit.Part(s, PrimitiveType.Cylinder, "Burnt paper", Burnt, new Vector3(0f, height * 0.22f, 0f), new Vector3(width * 0.96f, height * 0.2f, width * 0.96f));
        kit.Part(s, PrimitiveType.Cylinder, "Embers", Glow, new Vector3(0f, height, 0f), new Vector3(width * 0.7f, 0.02f, width * 0.7f));
    }

    /// <summary>Low flames over the stumps, embers rising and a column of smoke going up out of sight; all of it keeps on.</summary>
    private static ParticleSystem Burning(Transform remains, Vector3 at)
    {
        var flames = Looping(remains, "Flames", at, new ParticleSystem
        {
            RateOverTime = 26f,
            StartLifetime = new FloatRange(0.35f, 0.75f),
            StartSpeed = new FloatRange(0.3f, 0.8f),
            StartSize = new FloatRange(0.22f, 0.45f),
            StartColorChoices = [new(1f, 0.86f, 0.32f), new(1f, 0.56f, 0.12f), new(0.92f, 0.28f, 0.07f)],
            ConeAngle = 12f,
            ConeRadius = 1.2f,
            GravityModifier = -0.4f,
            EndSizeMultiplier = 0.3f,
            StartTint = new Color(1.3f, 1.3f, 1.3f, 1.4f),
            EndTint = new Color(0.4f, 0.2f, 0.15f, 0f),
            MaxParticles = 30,
        });
        flames.Companions =
        [
            Looping(remains, "Smoke column", at + new Vector3(0f, 0.3f, 0f), new ParticleSystem
            {
                RateOverTime = 9f,
                StartLifetime = new FloatRange(2.6f, 3.6f),
                StartSpeed = new FloatRange(0.6f, 1f),
                StartSize = new FloatRange(0.5f, 0.9f),
                StartColorChoices = [new(0.5f, 0.47f, 0.45f, 0.5f), new(0.3f, 0.28f, 0.27f, 0.55f)],
                ConeAngle = 14f,
                ConeRadius = 0.7f,
                GravityModifier = -0.05f,
                EndSizeMultiplier = 3.2f,
                EndTint = Clear,
                MaxParticles = 36,
            }),
            Looping(remains, "Rising embers", at, new ParticleSystem
            {
                RateOverTime = 16f,
                StartLifetime = new FloatRange(1.6f, 3f),
                StartSpeed = new FloatRange(0.8f, 1.8f),
                StartSize = new FloatRange(0.04f, 0.08f),
                StartColorChoices = [Hot, Orange, Glow],
                ConeAngle = 30f,
                ConeRadius = 1.2f,
                GravityModifier = -0.1f,
                EndTint = new Color(1f, 0.3f, 0.1f, 0f),
                MaxParticles = 50,
            }),
        ];
        return flames;
    }

    /// <summary>A system that keeps emitting once played, rising from its object.</summary>
    private static ParticleSystem Looping(Transform parent, string name, Vector3 at, ParticleSystem system)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Engine.Mathematics.Rotations.Euler(-90f, 0f, 0f);
        system.Loop = true;
        system.Duration = 1f;
        system.PlayOnAwake = false;
        system.SimulationSpace = SimulationSpace.World;
        return go.AddComponent(system);
    }
}
