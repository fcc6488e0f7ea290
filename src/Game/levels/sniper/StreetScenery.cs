/*
 * Lays out the fixed surroundings of the sniper street along z, with the road up to SquareStart
 * and the square from there to SquareEnd. Build is the entry point and calls the other methods in
 * turn. Pieces made through Solid get the target layer, while ground paint, lamps and trees come
 * straight from the kit. Windows, awnings, pigeons and the StreetBackdrop blocks are first
 * gathered in one shared batch, which Build turns into objects once they have all been added. The
 * parked cars have a batch of their own and separate box colliders.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// The street of the sniper level, seen from a rooftop down its length: asphalt running into a
/// light paved square (so dark-clad villains stand out on it), side buildings, a parked car,
/// lamps and trees. What stops shots is solid on the target layer; paint and trim are not.
/// </summary>
public sealed class StreetScenery(ShapeKit kit, int targetLayer)
{
    /// <summary>
    /// Filled by SideBuildings, ShopAwning, Pigeons and StreetBackdrop. Adding a shape here shows
    /// nothing by itself; it has to happen before Build calls dressing.Build.
    /// </summary>
    private readonly ShapeBatch dressing = new();

    /// <summary>
    /// World z of the square's near and far edges. SniperSceneBuilder stands the row of buildings
    /// at SquareEnd, so moving it moves them too.
    /// </summary>
    public const float SquareStart = 36f;
    public const float SquareEnd = 60f;
    /// <summary>
    /// Height of the sidewalk's top above the ground at y = 0; whatever stands on the sidewalk uses
    /// it as its foot height.
    /// </summary>
    public const float Curb = 0.15f;

    /// <summary>The newsstand on the square; its roof overhangs towards -x, where its edge is.</summary>
    public static readonly Vector3 KioskAt = new(5.4f, 0f, 37.5f);

    /// <summary>
    /// Top of the roof at its -x edge, here (3.9, 2.38, 37.5). The offset repeats the roof box in
    /// Kiosk: -0.3 - 1.2 = -1.5 across and 2.3 + 0.08 = 2.38 up. SniperSceneBuilder places the
    /// third villain and the flower box from it, so keep the two in step. It must stay declared
    /// after KioskAt, because static fields are initialised in text order.
    /// </summary>
    public static readonly Vector3 KioskRoofEdge = KioskAt + new Vector3(-1.5f, 2.38f, 0f);

    public static readonly Color Asphalt = new(0.33f, 0.34f, 0.37f);
    public static readonly Color Paving = new(0.74f, 0.68f, 0.6f);
    public static readonly Color PavingLine = new(0.62f, 0.56f, 0.48f);
    public static readonly Color Sidewalk = new(0.7f, 0.69f, 0.66f);
    public static readonly Color Paint = new(0.96f, 0.96f, 0.92f);
    public static readonly Color Leaves = new(0.35f, 0.62f, 0.3f);
    public static readonly Color Bark = new(0.45f, 0.32f, 0.22f);
    public static readonly Color CarBlue = new(0.22f, 0.45f, 0.85f);
    public static readonly Color CarRed = new(0.86f, 0.24f, 0.2f);
    public static readonly Color CarYellow = new(0.95f, 0.76f, 0.22f);
    public static readonly Color CarWhite = new(0.9f, 0.91f, 0.92f);
    private static readonly Color Feathers = new(0.55f, 0.57f, 0.62f);
    private static readonly Color[] AwningStripes = [new(0.84f, 0.2f, 0.2f), new(0.2f, 0.5f, 0.78f), new(0.2f, 0.55f, 0.35f)];

    public void Build(Transform? parent)
    {
        // One unit thick and centred at -0.5, so its top is y = 0, the level the other heights are
        // measured from.
        Solid(parent, "Ground", Sidewalk, new Vector3(0f, -0.5f, 40f), new Vector3(120f, 1f, 140f));
        kit.Box(parent, "Road", Asphalt, new Vector3(0f, 0.005f, (SquareStart - 10f) / 2f), new Vector3(9f, 0.01f, SquareStart + 10f));
        kit.Box(parent, "Square", Paving, new Vector3(0f, 0.01f, (SquareStart + SquareEnd) / 2f), new Vector3(30f, 0.02f, SquareEnd - SquareStart));
        for (float z = SquareStart + 2f; z < SquareEnd; z += 4f)
        {
            kit.Box(parent, "Paving line", PavingLine, new Vector3(0f, 0.025f, z), new Vector3(30f, 0.01f, 0.08f));
        }
        for (float z = 4f; z < SquareStart - 2f; z += 5f)
        {
            kit.Box(parent, "Lane dash", Paint, new Vector3(0f, 0.015f, z), new Vector3(0.18f, 0.01f, 2.2f));
        }
        // Seven stripes centred from x = -3.6 to 3.6, which stay inside the road's half width of
        // 4.5.
        for (int i = -3; i <= 3; i++)
        {
            kit.Box(parent, "Crossing", Paint, new Vector3(i * 1.2f, 0.015f, 30f), new Vector3(0.6f, 0.01f, 3f));
        }
        // Both sides share one layout, mirrored by the sign of side. The sidewalk fills x from
        // 4.5, the road's edge, to 7.5, the building fronts.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Solid(parent, "Sidewalk", Sidewalk, new Vector3(side * 6f, Curb / 2f, 18f), new Vector3(3f, Curb, 36f));
            SideBuildings(parent, side);
            // Gives lamps at z = 12, 24, 36 and 48.
            for (float z = 12f; z < SquareEnd; z += 12f)
            {
                Lamp(parent, new Vector3(side * 4.9f, Curb, z));
            }
            Tree(parent, new Vector3(side * 8.5f, 0f, SquareStart + 3f));
        }
        // kerbside trees, clear of the lines from the rooftop to the people
        Tree(parent, new Vector3(-6.9f, Curb, 2f));
        Tree(parent, new Vector3(-6.9f, Curb, 31f));
        Tree(parent, new Vector3(6.9f, Curb, 7f));
        Tree(parent, new Vector3(6.9f, Curb, 20f));
        Cars(parent);
        Kiosk(parent, KioskAt);
        Pigeons();
        // along the shops at the back of the square, behind everyone in the shooting
        StreetWalker.Build(kit, parent, new Vector3(-9.5f, 0f, 57.2f), new Vector3(-3.5f, 0f, 57.2f), CarBlue, StreetBlocks.Roof, 0.3f);
        StreetWalker.Build(kit, parent, new Vector3(9.5f, 0f, 56.6f), new Vector3(5f, 0f, 56.6f), StreetBlocks.Mustard, StreetBlocks.WindowDark, 0.6f);
        // Only adds to the batch, so it has to come before dressing.Build, as do SideBuildings and
        // Pigeons above.
        new StreetBackdrop(dressing).Build();
        // windows, awnings, signs, birds and the far rooftops: still, so one mesh a colour
        var holder = new GameObject("Street dressing");
        holder.Transform.SetParent(parent, false);
        dressing.Build(holder.Transform, kit, "Street dressing");
        Skyline(parent);
    }

    /// <summary>
    /// Used for what should stop a shot: the box is passed on with the target layer.
    /// </summary>
    private GameObject Solid(Transform? parent, string name, Color color, Vector3 center, Vector3 size) =>
        SniperProps.Solid(kit.Box(parent, name, color, center, size), targetLayer);

    /// <summary>A row of blocks along one side of the road, their windows facing it.</summary>
    private void SideBuildings(Transform? parent, float side)
    {
        // Colours and heights differ by side so that the two rows do not mirror each other.
        Color[] colors = side < 0f ? [StreetBlocks.Brick, StreetBlocks.Cream, StreetBlocks.Slate] : [StreetBlocks.Mustard, StreetBlocks.Teal, StreetBlocks.Terracotta];
        float[] heights = side < 0f ? [12f, 9f, 15f] : [9f, 15f, 12f];
        for (int i = 0; i < 3; i++)
        {
            // Three blocks, each 10 long, fill z = 6 to 36 without gaps and end where the square
            // starts.
            float z = 6f + (i * 10f);
            Solid(parent, "Side building", colors[i], new Vector3(side * 11.5f, heights[i] / 2f, z + 5f), new Vector3(8f, heights[i], 10f));
            // Start of this block's window numbers. A block has at most four rows of up to four
            // windows, so steps of 40, and 500 for the right side, keep the numbers from
            // overlapping.
            int place = (i * 40) + (side > 0f ? 500 : 0);
            // Rows start at 4 to leave the ground floor to the shop, and stop a unit below the
            // top: 9 high gives rows at 4 and 7, 15 high gives four.
            for (float y = 4f; y < heights[i] - 1f; y += 3f)
            {
                for (float wz = z + 1.8f; wz < z + 9f; wz += 2.4f)
                {
                    WindowPane.Add(dressing, new Vector3(side * 7.46f, y, wz), new Vector3(0.1f, 1.4f, 1f), -side * Vector3.UnitX, place++);
                }
            }
            ShopAwning(side, z + 5f, i);
        }
    }

    /// <summary>A striped awning over a ground-floor shop, sloping out over the pavement, with the shop's sign above it.</summary>
    private void ShopAwning(float side, float z, int index)
    {
        // The right side is shifted by one, so shops facing each other have different colours: the
        // first pair is red on the left and blue on the right.
        var stripe = AwningStripes[(index + (side > 0f ? 1 : 0)) % AwningStripes.Length];
        for (int s = 0; s < 7; s++)
        {
            var color = s % 2 == 0 ? stripe : Paint;
            // Multiplying the tilt by side makes both awnings fall from the wall towards the road.
            dressing.Box(color, new Vector3(side * 6.85f, 2.75f, z - 3f + (s * 1f) + 0.5f), new Vector3(1.4f, 0.08f, 1f), new Vector3(0f, 0f, side * 28f));
        }
        dressing.Box(StreetBlocks.Roof, new Vector3(side * 7.44f, 3.45f, z), new Vector3(0.08f, 0.5f, 4.6f));
        // Set 0.05 nearer the road than the board behind it, so its front stands out from the
        // board instead of being buried in it.
        dressing.Box(stripe, new Vector3(side * 7.39f, 3.45f, z), new Vector3(0.04f, 0.18f, 3.4f));
        dressing.Box(WindowPane.Lit, new Vector3(side * 7.46f, 1.3f, z), new Vector3(0.08f, 1.6f, 4.2f));
    }

    /// <summary>
    /// The body, 1.6 square, is centred on foot, but the roof is shifted to reach from -1.5 to 0.9
    /// in x. The overhang on the road side leaves room for a person below its edge; KioskRoofEdge
    /// depends on these numbers.
    /// </summary>
    private void Kiosk(Transform? parent, Vector3 foot)
    {
        Solid(parent, "Kiosk", StreetBlocks.Awning, foot + new Vector3(0f, 1.1f, 0f), new Vector3(1.6f, 2.2f, 1.6f));
        kit.Box(parent, "Kiosk counter", StreetBlocks.Trim, foot + new Vector3(-0.81f, 1.1f, 0f), new Vector3(0.02f, 0.7f, 1.2f));
        Solid(parent, "Kiosk roof", StreetBlocks.Trim, foot + new Vector3(-0.3f, 2.3f, 0f), new Vector3(2.4f, 0.16f, 2f));
    }

    /// <summary>Far blocks across the horizon, pale in the haze, so no gap shows beside the square.</summary>
    private void Skyline(Transform? parent)
    {
        Color[] tones = [new(0.66f, 0.72f, 0.82f), new(0.72f, 0.76f, 0.84f), new(0.6f, 0.67f, 0.78f)];
        for (int i = 0; i < 12; i++)
        {
            // Blocks are 6.2 wide but 6 apart, so neighbours overlap by 0.2 in x and leave no slit
            // of sky.
            float x = -33f + (i * 6f);
            // The remainder goes 0, 2, 4, 1, 3 and repeats, giving heights of 16, 23, 30, 19.5 and
            // 26.5, an uneven but repeatable outline. Depth and tone both cycle by three, so
            // blocks at one distance share a tone.
            float height = 16f + ((i * 7) % 5 * 3.5f);
            kit.Box(parent, "Far block", tones[i % tones.Length], new Vector3(x, height / 2f, 84f + (i % 3 * 4f)), new Vector3(6.2f, height, 6f));
        }
    }

    private void Lamp(Transform? parent, Vector3 foot)
    {
        // The centre height and the y scale are the same number, here and for the tree trunk;
        // change them together to keep the foot on the ground.
        kit.Part(parent, PrimitiveType.Cylinder, "Lamp post", StreetBlocks.Roof, foot + new Vector3(0f, 2f, 0f), new Vector3(0.12f, 2f, 0.12f));
        kit.Box(parent, "Lamp", Paint, foot + new Vector3(0f, 4.1f, 0f), new Vector3(0.35f, 0.25f, 0.35f));
    }

    private void Tree(Transform? parent, Vector3 foot)
    {
        kit.Part(parent, PrimitiveType.Cylinder, "Trunk", Bark, foot + new Vector3(0f, 1.2f, 0f), new Vector3(0.3f, 1.2f, 0.3f));
        kit.Part(parent, PrimitiveType.Sphere, "Crown", Leaves, foot + new Vector3(0f, 3.2f, 0f), new Vector3(2.6f, 2.4f, 2.6f));
    }

    /// <summary>A few pigeons about the front of the square, every other one pecking at the paving.</summary>
    private void Pigeons()
    {
        // Each entry is x, z and yaw in degrees.
        var flock = (ReadOnlySpan<(float, float, float)>)[(-1.2f, 37f, 20f), (-0.6f, 37.6f, 160f), (0.3f, 36.8f, 250f), (1f, 37.9f, 80f), (-2f, 38.3f, 300f)];
        for (int i = 0; i < flock.Length; i++)
        {
            var (x, z, yaw) = flock[i];
            var at = new Vector3(x, 0f, z);
            var turn = new Vector3(0f, yaw, 0f);
            // A short step in the direction the bird faces. Head, neck and tail are placed by
            // multiples of it, so they turn with the yaw.
            var ahead = Vector3.Transform(new Vector3(0f, 0f, 0.13f), Rotations.Euler(turn));
            // Birds 0, 2 and 4 peck, with the head low at 0.1 and further forward; the others hold
            // it up at 0.33.
            var head = i % 2 == 0 ? (ahead * 1.75f) + new Vector3(0f, 0.1f, 0f) : (ahead * 1.35f) + new Vector3(0f, 0.33f, 0f);
            dressing.Part(PrimitiveType.Sphere, Feathers, at + new Vector3(0f, 0.17f, 0f), new Vector3(0.24f, 0.2f, 0.38f), turn);
            // The neck sits 55 percent of the way from the body's centre to the head, so it
            // follows either pose.
            dressing.Part(PrimitiveType.Sphere, StreetBlocks.Slate, at + new Vector3(0f, 0.17f, 0f) + ((head - new Vector3(0f, 0.17f, 0f)) * 0.55f), new Vector3(0.12f, 0.15f, 0.12f), turn);
            dressing.Part(PrimitiveType.Sphere, StreetBlocks.Slate, at + head, new Vector3(0.13f), turn);
            dressing.Box(StreetBlocks.Roof, at - (ahead * 1.5f) + new Vector3(0f, 0.2f, 0f), new Vector3(0.12f, 0.03f, 0.2f), turn);
        }
    }

    /// <summary>The parked cars, drawn together; each is one solid box to a shot.</summary>
    private void Cars(Transform? parent)
    {
        // Kept apart from dressing, so the cars end up under their own object.
        var batch = new ShapeBatch();
        foreach (var (at, paint) in (ReadOnlySpan<(Vector3, Color)>)[(new(-3.1f, 0f, 27f), CarBlue), (new(3.2f, 0f, 16f), CarRed), (new(-3.1f, 0f, 17f), CarYellow), (new(3.2f, 0f, 22.5f), CarWhite)])
        {
            // Carries the collider and hit component but no shape; the visible car goes into the
            // batch. Its centre is raised by 0.8, half the box height, so the box stands on the
            // road while ParkedCar.Add gets the foot point.
            var body = new GameObject("Car") { Layer = targetLayer };
            body.Transform.SetParent(parent, false);
            body.Transform.LocalPosition = at + new Vector3(0f, 0.8f, 0f);
            body.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.6f, 4.2f) });
            body.AddComponent<SniperHitObject>();
            Grounding.At(parent, at, 1.25f, stretch: 2.1f);
            ParkedCar.Add(batch, at, paint);
        }
        var cars = new GameObject("Parked Cars");
        // Takes the same parent as the collider bodies, with no offset of its own, so the drawn
        // cars and their boxes line up.
        cars.Transform.SetParent(parent, false);
        batch.Build(cars.Transform, kit, "Parked Car");
    }
}
