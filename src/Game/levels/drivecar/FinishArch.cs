using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// The finish's look: a chequered line across the road and, a little way up the road past it,
/// an arch of striped posts with a chequer-edged banner and balloons on top. Standing back from
/// the line, it is seen whole behind the girl when the car pulls up at the line. One mesh a
/// colour, since the tile it rides on moves.
/// </summary>
internal static class FinishArch
{
    private const float Ahead = 9f;
    private const float PostHeight = 4.7f;
    private const float BannerHeight = 1.5f;
    private const float BannerY = PostHeight + (BannerHeight * 0.5f) - 0.3f;
    private const float Check = 0.9f;

    /// <summary>Where the word goes: on the banner's face toward the car.</summary>
    public static readonly Vector3 LabelAt = new(Ahead - 0.27f, BannerY, 0f);

    private static readonly Color[] Balloons = [DriveCarPalette.Dress, DriveCarPalette.Banner, DriveCarPalette.CarBody, DriveCarPalette.Shirt, DriveCarPalette.KerbRed];

    public static void Build(Transform f, ShapeKit kit, float roadHalfWidth)
    {
        var b = new ShapeBatch();
        Line(b, roadHalfWidth);
        float postZ = roadHalfWidth + 0.9f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Post(b, new Vector3(Ahead, 0f, side * postZ));
            BalloonBunch(b, new Vector3(Ahead, BannerY + (BannerHeight * 0.5f) + 0.3f, side * (postZ - 0.2f)), side);
        }
        Banner(b, postZ + 0.4f);
        b.Build(f, kit, "Finish Arch");
    }

    private static void Line(ShapeBatch b, float roadHalfWidth)
    {
        int across = (int)MathF.Round(roadHalfWidth * 2f / Check);
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < across; i++)
            {
                var colour = (row + i) % 2 == 0 ? DriveCarPalette.Black : DriveCarPalette.White;
                b.Box(colour, new Vector3((row - 0.5f) * Check, -0.14f, -roadHalfWidth + ((i + 0.5f) * Check)), new Vector3(Check, 0.02f, Check));
            }
        }
    }

    // red with white bands, on a dark foot
    private static void Post(ShapeBatch b, Vector3 foot)
    {
        b.Box(DriveCarPalette.Black, foot + new Vector3(0f, 0.2f, 0f), new Vector3(1.1f, 0.4f, 1.1f));
        b.Box(DriveCarPalette.KerbRed, foot + new Vector3(0f, PostHeight * 0.5f, 0f), new Vector3(0.7f, PostHeight, 0.7f));
        for (float y = 1.2f; y < PostHeight - 1f; y += 1.2f)
        {
            b.Box(DriveCarPalette.White, foot + new Vector3(0f, y, 0f), new Vector3(0.74f, 0.45f, 0.74f));
        }
    }

    // yellow, edged above and below with a row of chequers
    private static void Banner(ShapeBatch b, float halfLength)
    {
        b.Box(DriveCarPalette.Banner, new Vector3(Ahead, BannerY, 0f), new Vector3(0.4f, BannerHeight, halfLength * 2f));
        const float square = 0.3f;
        int count = (int)(halfLength * 2f / square);
        foreach (float edge in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float y = BannerY + (edge * ((BannerHeight * 0.5f) + (square * 0.5f)));
            for (int i = 0; i < count; i++)
            {
                var colour = (i + (edge > 0f ? 1 : 0)) % 2 == 0 ? DriveCarPalette.Black : DriveCarPalette.White;
                b.Box(colour, new Vector3(Ahead, y, -halfLength + ((i + 0.5f) * square)), new Vector3(0.42f, square, square));
            }
        }
    }

    // a few balloons tied over the post's top, leaning in along the banner where they stay in view
    private static void BalloonBunch(ShapeBatch b, Vector3 top, float side)
    {
        for (int i = 0; i < 3; i++)
        {
            var colour = Balloons[(i + (side > 0f ? 2 : 0)) % Balloons.Length];
            var at = top + new Vector3(0f, 0.5f + (0.3f * (i % 2)), -side * 0.65f * i);
            b.Part(PersonShapes.Sphere, colour, at, new Vector3(0.75f, 0.9f, 0.75f));
            b.Part(PersonShapes.Bead, colour, at - new Vector3(0f, 0.5f, 0f), new Vector3(0.14f));
            b.Box(DriveCarPalette.White, (at + top) * 0.5f - new Vector3(0f, 0.2f, 0f), new Vector3(0.03f, Vector3.Distance(at, top) - 0.4f, 0.03f), new Vector3(Vector3.Normalize(at - top).Z * 40f, 0f, 0f));
        }
    }
}
