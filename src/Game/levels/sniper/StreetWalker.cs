using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// A passer-by far down the pavement, walking to and fro with a bob in the step: life in the
/// street that is no part of the shooting. It has no collider, so a shot goes past it, and it is
/// one mesh, so it costs one draw.
/// </summary>
public sealed class StreetWalker : Component
{
    private const float Speed = 1.3f;
    private const float StepRate = 7f;
    private const float TurnTime = 0.5f;
    private static readonly Color Skin = new(0.87f, 0.67f, 0.52f);

    public Vector3 from;
    public Vector3 to;

    private float along;
    private float clock;
    private int heading = 1;

    /// <summary>A walker in <paramref name="shirt"/> and <paramref name="trousers"/>, pacing between two points on the ground.</summary>
    public static StreetWalker Build(ShapeKit kit, Transform? parent, Vector3 from, Vector3 to, Color shirt, Color trousers, float start)
    {
        var root = new GameObject("Passer-by");
        root.Transform.SetParent(parent, false);
        var body = new ShapeBatch();
        // caught mid-stride, legs and arms swung apart, so the figure reads as walking from any side
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var swing = new Vector3(side * 18f, 0f, 0f);
            body.Box(trousers, new Vector3(side * 0.1f, 0.47f, -side * 0.13f), new Vector3(0.17f, 0.92f, 0.19f), swing);
            body.Box(StreetBlocks.Roof, new Vector3(side * 0.1f, 0.05f, -side * 0.27f), new Vector3(0.18f, 0.1f, 0.3f));
            body.Box(shirt, new Vector3(side * 0.28f, 1.15f, side * 0.1f), new Vector3(0.13f, 0.56f, 0.15f), -swing);
            body.Part(PrimitiveType.Sphere, Skin, new Vector3(side * 0.28f, 0.84f, side * 0.2f), new Vector3(0.12f));
        }
        body.Box(shirt, new Vector3(0f, 1.2f, 0f), new Vector3(0.44f, 0.64f, 0.3f));
        body.Part(PrimitiveType.Sphere, Skin, new Vector3(0f, 1.7f, 0f), new Vector3(0.3f));
        body.Part(PrimitiveType.Sphere, StreetBlocks.Roof, new Vector3(0f, 1.78f, -0.04f), new Vector3(0.31f, 0.22f, 0.3f));
        body.BuildPainted(root.Transform, kit, "Passer-by mesh");
        var walker = root.AddComponent(new StreetWalker { from = from, to = to, along = start });
        walker.Place();
        return walker;
    }

    protected override void Update()
    {
        float length = Vector3.Distance(from, to);
        clock += Time.DeltaTime;
        along += heading * Speed * Time.DeltaTime / length;
        if (along is > 1f or < 0f)
        {
            along = Mathx.Clamp01(along);
            heading = -heading;
            clock = -TurnTime;
        }
        Place();
    }

    private void Place()
    {
        var ground = Vector3.Lerp(from, to, along);
        // stands still while turning round, then bobs with each step
        float bob = clock < 0f ? 0f : 0.04f * MathF.Abs(MathF.Sin(clock * StepRate));
        Transform.Position = ground + new Vector3(0f, bob, 0f);
        var way = (to - from) * heading;
        Transform.Rotation = Rotations.Euler(0f, MathF.Atan2(way.X, way.Z) * 180f / MathF.PI, 0f);
    }
}
