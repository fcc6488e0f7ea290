using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// The boats of the boat attack level, bow toward +x: the player's white patrol boat with its
/// cannon, the black and red enemy raiders, and the cannon's shots. Hulls float on their own
/// bodies, so they bob while their boat is carried along.
/// </summary>
public static class BoatProps
{
    /// <summary>
    /// BoatSea lays its water plane at this height and FloatingHull passes it to FloatBoat, so the
    /// drawn sea and the floating bodies agree.
    /// </summary>
    public const float WaterLevel = 0f;

    /// <summary>Shot travel per physics step: 200 units a second.</summary>
    public const float ShotSpeed = 4f;

    public const float RaiderScale = 3.4f;

    /// <summary>Where the cannon turns on the player's boat, behind the bow so the deck ahead is in the gunner's view.</summary>
    public static readonly Vector3 CannonPivot = new(-0.6f, 1.35f, 0f);

    /// <summary>The barrel's axis over the pivot, and its length from the pivot to the muzzle.</summary>
    public const float BarrelHeight = 0.62f;
    public const float BarrelLength = 6.2f;

    public static readonly Color Raider = Color.FromHex(0x24262D);
    /// <summary>
    /// Shared with BoatSea, which paints alternate tower sections of the harbour gate with it.
    /// </summary>
    public static readonly Color Danger = Color.FromHex(0xE53935);

    private static readonly Color Hull = Color.FromHex(0xF4F6F8);
    private static readonly Color Stripe = Color.FromHex(0x1E6FD9);
    private static readonly Color Deck = Color.FromHex(0xB5835A);
    private static readonly Color Gun = Color.FromHex(0x3B4149);
    private static readonly Color GunDark = Color.FromHex(0x2C3138);
    private static readonly Color Metal = Color.FromHex(0x7A8693);
    private static readonly Color Steel = Color.FromHex(0x66717D);
    private static readonly Color Shine = Color.FromHex(0xA8B5C2);
    private static readonly Color Shot = Color.FromHex(0xFFF2A8);
    private static readonly Color Tracer = Color.FromHex(0xFFA126, 0.75f);
    private static readonly Color Foam = Color.FromHex(0xEAF6FF);

    /// <summary>The player's boat; <paramref name="firingPoint"/> is the cannon's muzzle, <paramref name="cannon"/> what turns, <paramref name="elevation"/> what tips the barrel and <paramref name="bow"/> what a ram breaks.</summary>
    public static Transform PlayerBoat(ShapeKit kit, Vector3 position, float cannonYaw, out Transform cannon, out Transform elevation, out CannonRecoil recoil, out Transform firingPoint, out BowDamage bow)
    {
        var root = new GameObject("Player Boat");
        root.Transform.Position = position;
        var hull = FloatingHull(root.Transform, new Vector3(8.6f, 1.4f, 3.2f), floatHeight: 1.6f, jiggle: 0.12f);
        var h = hull.Transform;
        HullShape(kit, h, Hull, Stripe, 8.6f, 3.2f);
        kit.Box(h, "Deck", Deck, new Vector3(-1.02f, 0.92f, 0f), new Vector3(6.16f, 0.12f, 2.8f));
        bow = Foredeck(kit, h);
        kit.Box(h, "Cabin", Hull, new Vector3(-3.2f, 1.6f, 0f), new Vector3(1.8f, 1.3f, 2.2f));
        kit.Box(h, "Cabin Roof", Stripe, new Vector3(-3.2f, 2.3f, 0f), new Vector3(2f, 0.14f, 2.4f));
        kit.Box(h, "Rail Left", Stripe, new Vector3(-0.2f, 1.25f, 1.35f), new Vector3(4.5f, 0.12f, 0.08f));
        kit.Box(h, "Rail Right", Stripe, new Vector3(-0.2f, 1.25f, -1.35f), new Vector3(4.5f, 0.12f, 0.08f));
        kit.Part(h, PrimitiveType.Cylinder, "Plinth", Gun, CannonPivot - new Vector3(0f, 0.2f, 0f), new Vector3(1.1f, 0.2f, 1.1f));
        Wake(h, new Vector3(-4.6f, -0.1f, 0f), 40f).Play();
        cannon = Cannon(kit, h, CannonPivot, cannonYaw, out elevation, out recoil, out firingPoint);
        return root.Transform;
    }

    /// <summary>The pointed foredeck under the gunner's eye, its rails meeting at the tip, so the bottom of the view is the boat's own bow.</summary>
    private static BowDamage Foredeck(ShapeKit kit, Transform h)
    {
        var tip = new Vector3(3.45f, 1.25f, 0f);
        kit.Box(h, "Foredeck", Hull, new Vector3(2.06f, 0.93f, 0f), new Vector3(1.98f, 0.14f, 1.98f), new Vector3(0f, 45f, 0f));
        var seam = kit.Box(h, "Deck Seam", Stripe, new Vector3(2.75f, 0.96f, 0f), new Vector3(1.4f, 0.1f, 0.12f));
        Span<Vector3> feet = stackalloc Vector3[2];
        var rails = new GameObject[3];
        rails[2] = seam;
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            var foot = new Vector3(2.05f, 1.25f, side * 1.35f);
            feet[i] = foot;
            var middle = (foot + tip) * 0.5f;
            float yaw = MathF.Atan2(side * 1.35f, tip.X - foot.X) * 180f / MathF.PI;
            rails[i] = kit.Box(h, "Bow Rail", Stripe, middle, new Vector3(1.97f, 0.12f, 0.08f), new Vector3(0f, yaw, 0f));
            kit.Part(h, PrimitiveType.Cylinder, "Rail Post", Stripe, foot with { Y = 1.1f }, new Vector3(0.1f, 0.17f, 0.1f));
        }
        return BowDamage.Build(kit, h, rails, tip, feet, Stripe, Deck, Hull);
    }

    /// <summary>An enemy raider for the pool, fitted out with its lamp, wake, blast, splash, fire, smoke and the wreck it becomes.</summary>
    public static Template EnemyBoatTemplate(ShapeKit kit, float movingSpeed, float ramAfter) => new("Enemy Boat", root =>
    {
        // twice the player's own boat, so a raider reads at a glance at eighty units
        root.Transform.LocalScale = new Vector3(RaiderScale);
        var hull = FloatingHull(root.Transform, new Vector3(7f, 2.6f, 2.8f), floatHeight: 1.2f, jiggle: 0.25f);
        hull.GameObject.Tag = Boatbullet.BadTag;
        Grounding.Under(hull.GameObject, 3.8f * RaiderScale, WaterLevel + 0.05f, stretch: 0.45f);
        var look = new GameObject("Look").Transform;
        look.SetParent(hull.Transform, false);
        // the body rides a little over its water line, so the boat is drawn that much deeper: the stripe at the water, the outboards' legs in it
        look.LocalPosition = new Vector3(0f, -0.25f, 0f);
        var whole = RaiderBoat.Build(kit, look);
        var lamp = Primitives.Create(PrimitiveType.Sphere, "Warning Lamp", Danger);
        lamp.Transform.SetParent(look, false);
        lamp.Transform.LocalPosition = new Vector3(-1.2f, 2.5f, 0f);
        lamp.Transform.LocalScale = new Vector3(0.7f);
        var lampRenderer = lamp.GetComponent<MeshRenderer>()!;
        lampRenderer.Enabled = false;
        root.AddComponent(new EnemyBoat
        {
            movingSpeed = movingSpeed,
            ramAfter = ramAfter,
            hull = hull,
            look = look,
            whole = whole,
            wreck = RaiderWreck.Build(kit, look, root.Transform),
            churn = RaiderEffects.Churn(root.Transform, RaiderScale),
            floating = hull.GetComponent<FloatBoat>()!,
            warningLight = lampRenderer,
            foam = RaiderBoat.Foam(kit, root.Transform),
            wake = Wake(look, new Vector3(-3.8f, -0.1f, 0f), 30f),
            blast = RaiderEffects.Blast(look, new Vector3(0f, 1.2f, 0f), RaiderScale * 1.6f),
            splash = RaiderEffects.Splash(root.Transform, Vector3.Zero, RaiderScale),
            fire = Fire(look),
            smoke = RaiderEffects.Smoke(look, new Vector3(-1.2f, 2.4f, 0f), RaiderScale),
        });
    });

    /// <summary>
    /// A glowing shell with a long tracer streak behind it, for the pool; its trigger reaches back
    /// over one step's travel, so no boat slips between two steps.
    /// </summary>
    public static Template ShotTemplate(ShotSplash splash) => new("Shot", root =>
    {
        var body = root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        root.AddComponent(new BoxCollider { Center = new Vector3(0f, 0f, -ShotSpeed * 0.5f), Size = new Vector3(0.7f, 0.7f, ShotSpeed + 0.7f), IsTrigger = true });
        var ball = Primitives.Create(PrimitiveType.Sphere, "Ball", Shot);
        ball.Transform.SetParent(root.Transform, false);
        ball.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.9f);
        var trail = Primitives.Create(PrimitiveType.Sphere, "Tracer", Tracer);
        trail.Transform.SetParent(root.Transform, false);
        trail.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.1f);
        root.AddComponent(new Boatbullet { rg = body, speed = ShotSpeed, splash = splash, tracer = trail.Transform, tracerLength = 16f });
    });

    /// <summary>A body that floats with its origin at the water line and keeps upright; it only bobs.</summary>
    public static Rigidbody FloatingHull(Transform boat, Vector3 size, float floatHeight, float jiggle)
    {
        var hull = new GameObject("Hull");
        // The hull must stay the boat's first child: BoatSea fetches it with GetChild(0) right
        // after this method returns.
        hull.Transform.SetParent(boat, false);
        // The freezes leave vertical movement as the body's one freedom. Sideways travel comes
        // from the parent, and without the rotation freeze a hull could tip over.
        var body = hull.AddComponent(new Rigidbody
        {
            Mass = 1f,
            Drag = 3f,
            Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation,
        });
        // Raising the centre by 0.3 of the height puts a fifth of the box below the origin and the
        // rest above: a height of 1.4 spans -0.28 to 1.12.
        hull.AddComponent(new BoxCollider { Center = new Vector3(0f, size.Y * 0.3f, 0f), Size = size });
        // FloatBoat gets a range symmetric about zero, so a jiggle of 0.12 becomes -0.12 to 0.12.
        hull.AddComponent(new FloatBoat { rg = body, waterLevel = WaterLevel, floatHeight = floatHeight, randomRange = new Vector2(-jiggle, jiggle) });
        return body;
    }

    /// <summary>A hull with a pointed bow and a stripe along the water line; returns its main block.</summary>
    public static GameObject HullShape(ShapeKit kit, Transform hull, Color color, Color stripe, float length, float width)
    {
        float body = length - (width * 0.7f);
        var side = kit.Box(hull, "Side", color, new Vector3(-width * 0.35f, 0.3f, 0f), new Vector3(body, 1.2f, width));
        kit.Box(hull, "Bow", color, new Vector3((body * 0.5f) - (width * 0.35f), 0.3f, 0f), new Vector3(width * 0.707f, 1.2f, width * 0.707f), new Vector3(0f, 45f, 0f));
        kit.Box(hull, "Stripe", stripe, new Vector3(-width * 0.35f, -0.05f, 0f), new Vector3(body + 0.04f, 0.3f, width + 0.04f));
        kit.Box(hull, "Bow Stripe", stripe, new Vector3((body * 0.5f) - (width * 0.35f), -0.05f, 0f), new Vector3((width * 0.707f) + 0.03f, 0.3f, (width * 0.707f) + 0.03f), new Vector3(0f, 45f, 0f));
        return side;
    }

    /// <summary>
    /// The gun on a mount whose z points up, so the cannon turns about its parent's z; the barrel
    /// points along +x. A turntable and a cradle on the deck turn with it; the breech and a long
    /// steel barrel with bands, a flared muzzle and a highlight along its top tip up and down on
    /// <paramref name="elevation"/>, and slide back in the cradle on <paramref name="recoil"/>.
    /// One draw a colour as it turns.
    /// </summary>
    private static Transform Cannon(ShapeKit kit, Transform hull, Vector3 at, float yaw, out Transform elevation, out CannonRecoil recoil, out Transform muzzle)
    {
        var mount = new GameObject("Cannon Mount");
        mount.Transform.SetParent(hull, false);
        mount.Transform.LocalPosition = at;
        mount.Transform.LocalRotation = Rotations.Euler(-90f, yaw, 0f);
        var c = new GameObject("Cannon").Transform;
        c.SetParent(mount.Transform, false);
        var upright = new Vector3(90f, 0f, 0f);
        var turntable = new ShapeBatch();
        turntable.Part(PrimitiveType.Cylinder, GunDark, new Vector3(0f, 0f, 0.12f), new Vector3(1.25f, 0.12f, 1.25f), upright);
        turntable.Part(PrimitiveType.Cylinder, Steel, new Vector3(0f, 0f, 0.27f), new Vector3(1.05f, 0.05f, 1.05f), upright);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            turntable.Box(Steel, new Vector3(0.05f, side * 0.34f, 0.55f), new Vector3(0.7f, 0.1f, 0.55f));
            turntable.Part(PrimitiveType.Cylinder, GunDark, new Vector3(0.05f, side * 0.41f, BarrelHeight), new Vector3(0.22f, 0.04f, 0.22f), upright with { X = 0f });
        }
        turntable.Build(c, kit, "Cannon Part");
        elevation = new GameObject("Cannon Cradle").Transform;
        elevation.SetParent(c, false);
        elevation.LocalPosition = new Vector3(0f, 0f, BarrelHeight);
        var slide = new GameObject("Cannon Barrel").Transform;
        slide.SetParent(elevation, false);
        Barrel().Build(slide, kit, "Cannon Part");
        Housing(kit, elevation);
        recoil = slide.GameObject.AddComponent(new CannonRecoil { barrel = slide });
        muzzle = new GameObject("Firing Point").Transform;
        muzzle.SetParent(elevation, false);
        muzzle.LocalPosition = new Vector3(BarrelLength + 0.1f, 0f, 0f);
        return c;
    }

    /// <summary>The breech and barrel along +x from the trunnions, the muzzle at <see cref="BarrelLength"/>.</summary>
    private static ShapeBatch Barrel()
    {
        var batch = new ShapeBatch();
        var along = new Vector3(0f, 0f, 90f);
        batch.Part(PrimitiveType.Sphere, Steel, new Vector3(-0.55f, 0f, 0f), new Vector3(0.62f, 0.56f, 0.56f));
        batch.Part(PrimitiveType.Cylinder, Steel, new Vector3(-0.3f, 0f, 0f), new Vector3(0.56f, 0.3f, 0.56f), along);
        batch.Part(PrimitiveType.Cylinder, Metal, new Vector3(BarrelLength * 0.5f, 0f, 0f), new Vector3(0.3f, BarrelLength * 0.5f, 0.3f), along);
        batch.Box(Shine, new Vector3(BarrelLength * 0.5f, 0.05f, 0.135f), new Vector3(BarrelLength - 0.4f, 0.035f, 0.03f));
        foreach (float x in (ReadOnlySpan<float>)[0.25f, BarrelLength * 0.45f, BarrelLength * 0.7f])
        {
            batch.Part(PrimitiveType.Cylinder, Steel, new Vector3(x, 0f, 0f), new Vector3(0.42f, 0.07f, 0.42f), along);
        }
        MuzzleBrake(batch, along);
        return batch;
    }

    /// <summary>A slotted block at the muzzle that throws the blast to the sides.</summary>
    private static void MuzzleBrake(ShapeBatch batch, Vector3 along)
    {
        batch.Part(PrimitiveType.Cylinder, Steel, new Vector3(BarrelLength - 0.62f, 0f, 0f), new Vector3(0.36f, 0.05f, 0.36f), along);
        batch.Box(Steel, new Vector3(BarrelLength - 0.26f, 0f, 0f), new Vector3(0.52f, 0.36f, 0.3f));
        batch.Box(Shine, new Vector3(BarrelLength - 0.26f, 0f, 0.151f), new Vector3(0.48f, 0.24f, 0.02f));
        foreach (float x in (ReadOnlySpan<float>)[-0.4f, -0.16f])
        {
            batch.Box(GunDark, new Vector3(BarrelLength + x, 0f, 0f), new Vector3(0.08f, 0.4f, 0.22f));
        }
        batch.Part(PrimitiveType.Cylinder, GunDark, new Vector3(BarrelLength + 0.01f, 0f, 0f), new Vector3(0.18f, 0.02f, 0.18f), along);
    }

    /// <summary>
    /// The housing round the barrel's root, riding the cradle so it tips with the barrel but stays
    /// put as the barrel recoils through it; painted in the boat's blue so the gun reads two-tone.
    /// </summary>
    private static void Housing(ShapeKit kit, Transform cradle)
    {
        var housing = new ShapeBatch();
        housing.Box(Stripe, new Vector3(1.45f, 0f, 0f), new Vector3(1.3f, 0.58f, 0.46f));
        // a sloped nose plate and a dark collar where the barrel leaves it
        housing.Box(Stripe, new Vector3(2.16f, 0f, 0.06f), new Vector3(0.3f, 0.54f, 0.3f), new Vector3(0f, 35f, 0f));
        housing.Box(Shine, new Vector3(1.4f, 0f, 0.235f), new Vector3(1.1f, 0.4f, 0.02f));
        housing.Part(PrimitiveType.Cylinder, GunDark, new Vector3(2.3f, 0f, 0f), new Vector3(0.26f, 0.08f, 0.26f), new Vector3(0f, 0f, 90f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            housing.Box(GunDark, new Vector3(1.45f, side * 0.295f, -0.12f), new Vector3(1.32f, 0.02f, 0.08f));
            for (int i = 0; i < 3; i++)
            {
                housing.Part(PrimitiveType.Sphere, GunDark, new Vector3(1.0f + (i * 0.4f), side * 0.3f, 0.12f), new Vector3(0.05f));
            }
        }
        housing.Build(cradle, kit, "Cannon Housing");
    }

    /// <summary>The flame at the muzzle, played with every shot.</summary>
    public static ParticleSystem MuzzleFlash(Transform muzzle)
    {
        var flash = LevelEffects.OneShot(muzzle, "Muzzle Flash", Vector3.Zero, new Vector3(0f, 90f, 0f), new ParticleSystem
        {
            Bursts = [new ParticleBurst(0f, 12)],
            Duration = 0.05f,
            StartLifetime = new FloatRange(0.05f, 0.11f),
            StartSpeed = new FloatRange(5f, 14f),
            StartSize = new FloatRange(0.35f, 0.8f),
            StartColorChoices = [Color.FromHex(0xFFFBE0), Color.FromHex(0xFFD23F), Color.FromHex(0xFF8A1F)],
            EndSizeMultiplier = 1.8f,
            EndTint = new Color(1f, 0.6f, 0.2f, 0f),
            ConeAngle = 16f,
            MaxParticles = 24,
        });
        // the flame rides with the barrel
        flash.SimulationSpace = SimulationSpace.Local;
        return flash;
    }

    /// <summary>
    /// Foam thrown astern and slightly upward from a point just behind the hull. It is simulated in
    /// world space, so it stays where it was shed and draws out a track instead of travelling with
    /// the boat; the end tint fades it out.
    /// </summary>
    private static ParticleSystem Wake(Transform hull, Vector3 at, float rate)
    {
        var wake = new GameObject("Wake");
        wake.Transform.SetParent(hull, false);
        wake.Transform.LocalPosition = at;
        wake.Transform.LocalRotation = Rotations.Euler(-20f, -90f, 0f);
        return wake.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            RateOverTime = rate,
            StartLifetime = new FloatRange(0.8f, 1.4f),
            StartSpeed = new FloatRange(1f, 2.5f),
            StartSize = new FloatRange(0.4f, 0.8f),
            EndSizeMultiplier = 2.5f,
            ConeAngle = 30f,
            StartColor = Foam,
            EndTint = Foam.WithAlpha(0f),
            GravityModifier = 0.2f,
            SimulationSpace = SimulationSpace.World,
        });
    }

    private static ParticleSystem Fire(Transform hull)
    {
        var fire = new GameObject("Fire");
        fire.Transform.SetParent(hull, false);
        // at the break, where the hull tore open
        fire.Transform.LocalPosition = new Vector3(0.2f, 1.1f, 0f);
        fire.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        return fire.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            RateOverTime = 30f,
            StartLifetime = new FloatRange(0.8f, 1.6f),
            StartSpeed = new FloatRange(1.5f, 3f),
            StartSize = new FloatRange(0.5f, 0.9f),
            EndSizeMultiplier = 2.4f,
            ConeAngle = 12f,
            StartColorChoices = [Color.FromHex(0xFFB020), Color.FromHex(0xFF5A1F), Color.FromHex(0x3A3A3A)],
            EndTint = new Color(0.2f, 0.2f, 0.22f, 0f),
            SimulationSpace = SimulationSpace.World,
        });
    }
}
