using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// A lattice radio mast from the meadow up to its top: four legs painted in red and white sections,
/// cross-braced on every face, a dish and an aerial under a red lamp, held by guy wires that run
/// out across the way, never along it. The lattice stays within the mast's width.
/// </summary>
public static class RadioMastModel
{
    private const float Leg = 0.14f;
    private const float Brace = 0.07f;
    private const float Wire = 0.035f;
    private const float AnchorOut = 6f;

    private static readonly Color Steel = Color.FromHex(0x8E969E);
    private static readonly Color Cable = Color.FromHex(0x3A3F45);

    /// <summary>The mast under <paramref name="mast"/>, its foot at the origin, <paramref name="width"/> across and <paramref name="height"/> tall.</summary>
    public static void Build(ShapeKit kit, Transform mast, float width, float height)
    {
        float half = (width * 0.5f) - Leg;
        int sections = Math.Max(2, (int)MathF.Round(height / 1.1f));
        float step = (height - 0.2f) / sections;
        kit.Box(mast, "Footing", ParachuteCourse.Concrete, new Vector3(0f, 0.1f, 0f), new Vector3(width, 0.2f, width));
        for (int i = 0; i < sections; i++)
        {
            Section(kit, mast, half, 0.2f + (i * step), step, i % 2 == 0 ? ParachuteCourse.Red : ParachuteCourse.White);
        }
        kit.Box(mast, "Platform", Steel, new Vector3(0f, height - 0.05f, 0f), new Vector3(width, 0.1f, width));
        kit.Part(mast, PrimitiveType.Cylinder, "Dish", ParachuteCourse.White, new Vector3(half + 0.05f, height - 0.8f, 0f), new Vector3(0.6f, 0.06f, 0.6f), new Vector3(0f, 0f, 90f));
        kit.Part(mast, PrimitiveType.Cylinder, "Aerial", Steel, new Vector3(-half * 0.4f, height + 0.35f, 0f), new Vector3(0.06f, 0.35f, 0.06f));
        kit.Part(mast, PrimitiveType.Sphere, "Lamp", ParachuteCourse.Red, new Vector3(-half * 0.4f, height + 0.75f, 0f), new Vector3(0.36f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            GuyWire(kit, mast, new Vector3(side * half, height * 0.8f, 0f), new Vector3(side * AnchorOut, 0.05f, 0f));
            GuyWire(kit, mast, new Vector3(side * half, height * 0.4f, 0f), new Vector3(side * AnchorOut * 0.6f, 0.05f, 0f));
            kit.Box(mast, "Anchor", ParachuteCourse.Concrete, new Vector3(side * AnchorOut, 0.1f, 0f), new Vector3(0.5f, 0.2f, 0.5f));
        }
    }

    // four legs, a ring at the bottom and a cross on each face
    private static void Section(ShapeKit kit, Transform mast, float half, float bottom, float step, Color paint)
    {
        float middle = bottom + (step * 0.5f);
        float diagonal = MathF.Sqrt((4f * half * half) + (step * step));
        float slant = MathF.Atan2(step, 2f * half) * Mathx.Rad2Deg;
        foreach (float x in (ReadOnlySpan<float>)[-half, half])
        {
            foreach (float z in (ReadOnlySpan<float>)[-half, half])
            {
                kit.Box(mast, "Leg", paint, new Vector3(x, middle, z), new Vector3(Leg, step, Leg));
            }
            // faces across the way, crossed in the y-z plane
            kit.Box(mast, "Ring", paint, new Vector3(x, bottom, 0f), new Vector3(Brace, Brace, 2f * half));
            kit.Box(mast, "Brace", paint, new Vector3(x, middle, 0f), new Vector3(Brace, Brace, diagonal), new Vector3(slant, 0f, 0f));
            kit.Box(mast, "Brace", paint, new Vector3(x, middle, 0f), new Vector3(Brace, Brace, diagonal), new Vector3(-slant, 0f, 0f));
            // faces along the way, crossed in the x-y plane
            kit.Box(mast, "Ring", paint, new Vector3(0f, bottom, x), new Vector3(2f * half, Brace, Brace));
            kit.Box(mast, "Brace", paint, new Vector3(0f, middle, x), new Vector3(diagonal, Brace, Brace), new Vector3(0f, 0f, slant));
            kit.Box(mast, "Brace", paint, new Vector3(0f, middle, x), new Vector3(diagonal, Brace, Brace), new Vector3(0f, 0f, -slant));
        }
    }

    private static void GuyWire(ShapeKit kit, Transform mast, Vector3 from, Vector3 to)
    {
        var along = to - from;
        float tilt = MathF.Atan2(along.Y, along.X) * Mathx.Rad2Deg;
        kit.Box(mast, "Guy Wire", Cable, (from + to) * 0.5f, new Vector3(along.Length(), Wire, Wire), new Vector3(0f, 0f, tilt));
    }
}
