using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.DriveCar;

/// <summary>
/// The drive level's colours. Every part takes its material from one shape kit by colour, so
/// the curve effect bends the whole world by changing the handful of materials these name.
/// </summary>
internal static class DriveCarPalette
{
    public static readonly Color Asphalt = Color.FromHex(0x3D4450);
    public static readonly Color Grass = Color.FromHex(0x74C44E);
    public static readonly Color KerbRed = Color.FromHex(0xE23D3D);
    public static readonly Color White = Color.FromHex(0xF5F5F0);
    public static readonly Color Trunk = Color.FromHex(0x7A4E2D);
    public static readonly Color Leaves = Color.FromHex(0x2F9E44);
    public static readonly Color Barrier = Color.FromHex(0xFF5A36);
    public static readonly Color Post = Color.FromHex(0x55606E);
    public static readonly Color Black = Color.FromHex(0x1E1E24);
    public static readonly Color Banner = Color.FromHex(0xFFC93C);
    public static readonly Color CarBody = Color.FromHex(0x2F6FED);
    public static readonly Color Glass = Color.FromHex(0x1B2A41);
    public static readonly Color TailLamp = Color.FromHex(0xD7263D);
    public static readonly Color Skin = Color.FromHex(0xF2C6A0);
    public static readonly Color Dress = Color.FromHex(0xFF5FA2);
    public static readonly Color Hair = Color.FromHex(0x6B3A1E);
    public static readonly Color Cone = Color.FromHex(0xFF7A1A);
    public static readonly Color Caution = Color.FromHex(0xFFD23F);
    public static readonly Color Meadow = Color.FromHex(0x5FAE3E);
    public static readonly Color Shirt = Color.FromHex(0x3BB2C4);

    private static readonly Color[] All =
        [Asphalt, Grass, KerbRed, White, Trunk, Leaves, Barrier, Post, Black, Banner, CarBody, Glass, TailLamp, Skin, Dress, Hair, Cone, Caution, Meadow, Shirt];

    /// <summary>The kit's material of every colour above: what the curve effect bends.</summary>
    public static Material[] Materials(Art.ShapeKit kit)
    {
        var materials = new Material[All.Length + 1];
        for (int i = 0; i < All.Length; i++)
        {
            materials[i] = kit.MaterialOf(All[i]);
        }
        // the painted girl is drawn with the kit's white, which only she uses here
        materials[^1] = kit.MaterialOf(Color.White);
        return materials;
    }
}
