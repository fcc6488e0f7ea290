using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// A low brick chimney stack from the meadow up to its top: a concrete plinth, brick courses, the
/// red and white warning bands that tall stacks wear near the top, a stone cap round a sooty mouth
/// and a red lamp. All of it stands within the stack's width, so what is drawn is what is hit.
/// </summary>
public sealed class ChimneyModel
{
    private const float BandHeight = 0.35f;

    private static readonly Color Brick = Color.FromHex(0xE0785C);
    private static readonly Color Soot = Color.FromHex(0x2A2522);

    private readonly ShapeKit kit;
    // one brick material for every stack of the course, so they all draw together
    private readonly Material bricks = SurfacePatterns.Tinted(Brick, SurfacePatterns.Bricks, 1f, 2.5f);

    public ChimneyModel(ShapeKit kit) => this.kit = kit;

    /// <summary>The stack under <paramref name="stack"/>, its foot at the origin, <paramref name="width"/> across and <paramref name="height"/> tall.</summary>
    public void Build(Transform stack, float width, float height)
    {
        kit.Box(stack, "Plinth", ParachuteCourse.Concrete, new Vector3(0f, 0.15f, 0f), new Vector3(width, 0.3f, width));
        float body = height - 0.3f;
        var wall = kit.Box(stack, "Bricks", Brick, new Vector3(0f, 0.3f + (body * 0.5f), 0f), new Vector3(width * 0.9f, body, width * 0.9f));
        wall.GetComponent<MeshRenderer>()!.SharedMaterial = bricks;
        for (int i = 0; i < 3; i++)
        {
            float y = height - 0.45f - ((i + 0.5f) * BandHeight);
            kit.Box(stack, "Band", i % 2 == 0 ? ParachuteCourse.Red : ParachuteCourse.White, new Vector3(0f, y, 0f), new Vector3(width * 0.92f, BandHeight, width * 0.92f));
        }
        kit.Box(stack, "Cap", ParachuteCourse.Concrete, new Vector3(0f, height - 0.22f, 0f), new Vector3(width, 0.24f, width));
        kit.Box(stack, "Mouth", Soot, new Vector3(0f, height - 0.09f, 0f), new Vector3(width * 0.6f, 0.04f, width * 0.6f));
        kit.Part(stack, PrimitiveType.Sphere, "Lamp", ParachuteCourse.Red, new Vector3(width * 0.32f, height + 0.12f, 0f), new Vector3(0.32f));
    }
}
