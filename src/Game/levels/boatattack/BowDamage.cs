using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// The player's bow where a raider strikes it: the rails that meet at the tip snap into bent
/// stubs, and splinters of deck, hull and rail fly up and fall into the sea.
/// </summary>
public sealed class BowDamage : Component
{
    private static readonly Vector3 Upward = new(-90f, 0f, 0f);

    public GameObject[] rails = [];
    public GameObject broken = null!;
    public ParticleSystem splinters = null!;

    public bool Broken => broken.ActiveSelf;

    /// <summary>The bow, under <paramref name="hull"/>, whose whole <paramref name="rails"/> give way to stubs from <paramref name="feet"/> on a strike.</summary>
    public static BowDamage Build(ShapeKit kit, Transform hull, GameObject[] rails, Vector3 tip, ReadOnlySpan<Vector3> feet, Color rail, Color deck, Color paint)
    {
        var broken = new GameObject("Broken Rails");
        broken.Transform.SetParent(hull, false);
        var batch = new ShapeBatch();
        foreach (var foot in feet)
        {
            // the rail torn off part way and bent up and out, a jagged end hanging toward the sea
            float side = MathF.Sign(foot.Z);
            var along = Vector3.Normalize(tip - foot);
            var stub = foot + (along * 0.45f);
            batch.Box(rail, stub + new Vector3(0f, 0.12f, side * 0.1f), new Vector3(0.9f, 0.12f, 0.08f), new Vector3(side * -12f, MathF.Atan2(side * 1.35f, tip.X - foot.X) * Mathx.Rad2Deg + (side * 30f), 28f));
            batch.Box(rail, stub + (along * 0.6f) + new Vector3(0f, -0.25f, side * 0.45f), new Vector3(0.55f, 0.1f, 0.07f), new Vector3(side * 40f, side * 60f, -35f));
            batch.Box(deck, stub + (along * 0.3f) + new Vector3(0f, -0.22f, -side * 0.25f), new Vector3(0.7f, 0.08f, 0.18f), new Vector3(side * 20f, side * 15f, 18f));
        }
        // the tip itself split open
        batch.Box(paint, tip + new Vector3(-0.35f, -0.15f, 0.2f), new Vector3(0.6f, 0.14f, 0.3f), new Vector3(25f, 30f, 20f));
        batch.Box(paint, tip + new Vector3(-0.3f, -0.1f, -0.25f), new Vector3(0.5f, 0.12f, 0.25f), new Vector3(-30f, -25f, 15f));
        batch.Build(broken.Transform, kit, "Broken Part");
        broken.SetActive(false);
        var splinters = LevelEffects.OneShot(hull, "Splinters", tip, Upward, new ParticleSystem
        {
            Duration = 0.1f,
            Bursts = [new ParticleBurst(0f, 48)],
            StartLifetime = new FloatRange(1.1f, 1.6f),
            StartSpeed = new FloatRange(3f, 7f),
            StartSize = new FloatRange(0.04f, 0.11f),
            StartColorChoices = [deck, deck, paint, rail],
            ConeAngle = 55f,
            GravityModifier = 1.6f,
            Shape = ParticleShape.Cube,
            MaxParticles = 48,
        });
        return hull.GameObject.AddComponent(new BowDamage { rails = rails, broken = broken, splinters = splinters });
    }

    /// <summary>The blow lands: splinters fly every time, the rails give way once.</summary>
    public void Break()
    {
        splinters.Restart();
        foreach (var rail in rails)
        {
            rail.SetActive(false);
        }
        broken.SetActive(true);
    }
}
