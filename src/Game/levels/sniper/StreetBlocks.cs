/*
 * Builds three alternative building rows as Template objects, whose callbacks fill the root they
 * are given. SniperSceneBuilder hands the three to one SniperLevelVariation, with the same
 * position at the far edge of the square. The callbacks combine Building, ShopFront, Balcony and
 * Block, which take upright coordinates; Block turns them into the model frame, while the glass
 * panes skip Block and are converted in Window. Solid pieces go through SniperProps.Solid with the
 * target layer, the rest is trim. The street and backdrop code reads colours from here too.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// The three rows of buildings across the square of the street level, one of which is put up for
/// each play. They are modelled z-up, as the layouts are stood upright when placed: every point
/// and size is written x right, y up, z away from the viewer and turned into the model frame here.
/// A facade's front is at z = 0.
/// </summary>
public sealed class StreetBlocks(ShapeKit kit, int targetLayer, int debrisLayer)
{
    public static readonly Color Terracotta = new(0.82f, 0.47f, 0.34f);
    public static readonly Color Cream = new(0.94f, 0.87f, 0.7f);
    public static readonly Color Teal = new(0.33f, 0.6f, 0.62f);
    public static readonly Color Brick = new(0.64f, 0.31f, 0.26f);
    public static readonly Color Mustard = new(0.9f, 0.7f, 0.3f);
    public static readonly Color Slate = new(0.5f, 0.56f, 0.68f);
    public static readonly Color Trim = new(0.97f, 0.96f, 0.93f);
    public static readonly Color WindowDark = new(0.17f, 0.21f, 0.29f);
    public static readonly Color Roof = new(0.34f, 0.32f, 0.33f);
    public static readonly Color Awning = new(0.2f, 0.55f, 0.35f);

    /// <summary>
    /// Building and Balcony both turn a floor number into a height with this. The roofs, water tank
    /// and sign are placed at literal heights that follow from it, so they must be changed along
    /// with it.
    /// </summary>
    private const float FloorHeight = 3f;

    public Template Shops() => new("Shops", root =>
    {
        Building(root.Transform, -6f, 9f, 3, Terracotta, glassEvery: 2);
        Building(root.Transform, 5.5f, 10f, 4, Cream, glassEvery: 3);
        ShopFront(root.Transform, -6f, 6f, Awning);
        ShopFront(root.Transform, 5.5f, 7f, Brick);
        // Stands in the two-unit gap between the blocks, halfway back in their depth, and is solid
        // so that a shot into the alley ends there.
        Block(root.Transform, "Alley wall", Slate, new Vector3(-0.6f, 2f, 4f), new Vector3(2f, 4f, 0.4f), solid: true);
    });

    public Template Hotel() => new("Hotel", root =>
    {
        Building(root.Transform, 0f, 16f, 5, Teal, glassEvery: 2);
        // Floor 0 is left to the shop front. At x = -4 and 4 the balconies line up with the second
        // and fifth of the six window columns that a width of 16 gives, so a new width would move
        // the windows off them.
        for (int floor = 1; floor < 5; floor++)
        {
            Balcony(root.Transform, -4f, floor);
            Balcony(root.Transform, 4f, floor);
        }
        ShopFront(root.Transform, 0f, 8f, Terracotta);
        Block(root.Transform, "Water tank", Roof, new Vector3(4.5f, 16.8f, 3f), new Vector3(2.2f, 2.6f, 2.2f), solid: true);
        Block(root.Transform, "Sign", Mustard, new Vector3(0f, 15.6f, -0.3f), new Vector3(6f, 1.2f, 0.3f), solid: true);
    });

    public Template RowHouses() => new("Row houses", root =>
    {
        Building(root.Transform, -7f, 6f, 3, Brick, glassEvery: 2);
        Building(root.Transform, -0.5f, 6.5f, 4, Mustard, glassEvery: 3);
        Building(root.Transform, 6f, 6f, 2, Slate, glassEvery: 1);
        // Each roof's underside is at its building's top: three floors make 9, and a slab 0.6
        // thick is centred at 9.3. Changing a floor count above means moving the matching roof.
        Block(root.Transform, "Roof", Roof, new Vector3(-7f, 9.3f, 4f), new Vector3(6.4f, 0.6f, 8.4f), solid: false);
        Block(root.Transform, "Roof", Roof, new Vector3(-0.5f, 12.3f, 4f), new Vector3(6.9f, 0.6f, 8.4f), solid: false);
        Block(root.Transform, "Roof", Roof, new Vector3(6f, 6.3f, 4f), new Vector3(6.4f, 0.6f, 8.4f), solid: false);
        Balcony(root.Transform, -0.5f, 2);
    });

    /// <summary>From the upright frame (y up, z away) to the model frame the layout is built in (z up, y towards the viewer).</summary>
    private static Vector3 ToModel(Vector3 upright) => new(upright.X, -upright.Z, upright.Y);

    /// <summary>
    /// Swaps the axes as ToModel does but without the minus sign, since an extent has to stay
    /// positive.
    /// </summary>
    private static Vector3 ToModelSize(Vector3 upright) => new(upright.X, upright.Z, upright.Y);

    /// <summary>
    /// Takes centre and size in the upright frame, so callers must not convert them first. Solid
    /// pieces are handed to SniperProps.Solid with the target layer; the others stay as the kit
    /// made them.
    /// </summary>
    private GameObject Block(Transform root, string name, Color color, Vector3 center, Vector3 size, bool solid)
    {
        var go = kit.Box(root, name, color, ToModel(center), ToModelSize(size));
        return solid ? SniperProps.Solid(go, targetLayer) : go;
    }

    /// <summary>A block of <paramref name="floors"/> storeys with rows of framed windows, glass in every n-th one.</summary>
    private void Building(Transform root, float x, float width, int floors, Color color, int glassEvery)
    {
        float height = floors * FloorHeight;
        Block(root, "Building", color, new Vector3(x, height / 2f, 4f), new Vector3(width, height, 8f), solid: true);
        Block(root, "Cornice", Trim, new Vector3(x, height + 0.15f, 3.9f), new Vector3(width + 0.4f, 0.3f, 8.3f), solid: false);
        // Rounding down keeps windows at least 2.4 apart, wider than the 1.5 sill: a width of 10
        // gives 4 columns spaced 2.5. A building narrower than 2.4 still gets one column.
        int columns = Math.Max(1, (int)(width / 2.4f));
        float spacing = width / columns;
        // Runs on across floors instead of restarting, so glass shifts sideways from row to row
        // when glassEvery does not divide the column count. With 4 columns and every third,
        // windows 0, 3, 6 and 9 have glass. glassEvery must not be zero, as it is a divisor.
        int n = 0;
        for (int floor = 1; floor < floors; floor++)
        {
            for (int c = 0; c < columns; c++)
            {
                var at = new Vector3(x - (width / 2f) + (spacing * (c + 0.5f)), (floor * FloorHeight) + 1.5f, 0f);
                Window(root, at, glass: n++ % glassEvery == 0);
            }
        }
    }

    private void Window(Transform root, Vector3 at, bool glass)
    {
        // The layers step towards the viewer, who is at negative z: the frame's front is at -0.09,
        // the dark window's at -0.11, and the glass starts at -0.12, so no two faces coincide.
        Block(root, "Window frame", Trim, at + new Vector3(0f, 0f, -0.04f), new Vector3(1.3f, 1.7f, 0.1f), solid: false);
        Block(root, "Window", WindowDark, at + new Vector3(0f, 0f, -0.06f), new Vector3(1.05f, 1.45f, 0.1f), solid: false);
        Block(root, "Sill", Trim, at + new Vector3(0f, -0.9f, -0.15f), new Vector3(1.5f, 0.12f, 0.3f), solid: false);
        if (glass)
        {
            SniperProps.Pane(kit, root, ToModel(at + new Vector3(0f, 0f, -0.14f)), ToModelSize(new Vector3(1.05f, 1.45f, 0.04f)), targetLayer, debrisLayer);
        }
    }

    private void ShopFront(Transform root, float x, float width, Color awning)
    {
        Block(root, "Shop window", WindowDark, new Vector3(x, 1.75f, -0.05f), new Vector3(width * 0.8f, 1.7f, 0.1f), solid: false);
        // Rounded down, then the width is shared out evenly: 6 wide gives 7 stripes of about 0.86.
        // Below 0.8 there are no stripes and the loop is skipped.
        int stripes = (int)(width / 0.8f);
        for (int i = 0; i < stripes; i++)
        {
            var stripe = i % 2 == 0 ? awning : Trim;
            Block(root, "Awning", stripe, new Vector3(x - (width / 2f) + ((i + 0.5f) * width / stripes), 2.75f, -0.6f), new Vector3(width / stripes, 0.2f, 1.2f), solid: false);
        }
    }

    private void Balcony(Transform root, float x, int floor)
    {
        float y = floor * FloorHeight;
        Block(root, "Balcony", Trim, new Vector3(x, y + 0.1f, -0.6f), new Vector3(3f, 0.2f, 1.2f), solid: true);
        Block(root, "Railing", Roof, new Vector3(x, y + 0.65f, -1.15f), new Vector3(3f, 0.08f, 0.08f), solid: false);
        // Six balusters 0.56 apart run from -1.4 to 1.4, just inside the slab's ends at 1.5.
        for (int i = 0; i < 6; i++)
        {
            Block(root, "Baluster", Roof, new Vector3(x - 1.4f + (i * 0.56f), y + 0.4f, -1.15f), new Vector3(0.05f, 0.5f, 0.05f), solid: false);
        }
    }
}
