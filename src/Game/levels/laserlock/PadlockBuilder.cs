using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.LaserLock;

/// <summary>
/// The padlock's burnable body: the blocks of its brass case, the fittings that go with them, and
/// what each burnt block leaves behind.
/// </summary>
public static class PadlockBuilder
{
    public static readonly Color Scorch = new(0.1f, 0.05f, 0.03f, 0.85f);
    public static readonly Color KeyholeDark = new(0.07f, 0.04f, 0.03f);

    /// <summary>
    /// The lock's case as a grid of blocks tagged "target", each its share of one rounded brass
    /// body; the keyhole, the maker's plate and the rivets sit on the blocks under them and burn
    /// away with them.
    /// </summary>
    public static void Body(ShapeKit kit, Transform padlock, int columns, int rows, Vector2 block)
    {
        var shape = new PadlockCase(columns, rows, block);
        var brass = kit.MaterialOf(Color.White);
        var pieces = new GameObject[rows, columns];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                var piece = new GameObject("Piece") { Tag = LaserController.TargetTag };
                piece.Transform.SetParent(padlock, false);
                piece.Transform.LocalPosition = shape.Centre(r, c);
                piece.AddComponent(new MeshFilter { Mesh = shape.Block(r, c) });
                piece.AddComponent(new MeshRenderer { SharedMaterial = brass });
                piece.AddComponent(new BoxCollider { Size = new Vector3(PadlockCase.Depth, block.Y, block.X) });
                pieces[r, c] = piece;
            }
        }
        Fittings(kit, shape, pieces, columns, rows, block);
        Melt(kit, shape, padlock, pieces);
    }

    /// <summary>What a burnt block leaves: the rims of the blocks round it, its slag, and the drips off fresh rims.</summary>
    private static void Melt(ShapeKit kit, PadlockCase shape, Transform padlock, GameObject[,] pieces)
    {
        int rows = pieces.GetLength(0), columns = pieces.GetLength(1);
        var melt = new LockMelt
        {
            pieces = new GameObject[rows * columns],
            columns = columns,
            edges = new CutEdge?[rows * columns * 4],
            slag = new SlagDrop[rows * columns],
            drips = Drips(padlock),
        };
        var sides = (ReadOnlySpan<Vector3>)[-Vector3.UnitZ, Vector3.UnitZ, -Vector3.UnitY, Vector3.UnitY];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int i = (r * columns) + c;
                melt.pieces[i] = pieces[r, c];
                melt.slag[i] = Slag(kit);
                for (int side = 0; side < 4; side++)
                {
                    var facing = sides[side];
                    int nr = r + (int)facing.Y, nc = c + (int)facing.Z;
                    if (nr >= 0 && nr < rows && nc >= 0 && nc < columns)
                    {
                        melt.edges[(i * 4) + side] = Rim(shape, pieces[r, c].Transform, r, c, facing);
                    }
                }
            }
        }
        padlock.GameObject.AddComponent(melt);
    }

    /// <summary>A block's rim toward one neighbour: a scorched band on the face under a molten line along the edge.</summary>
    private static CutEdge Rim(PadlockCase shape, Transform piece, int row, int column, Vector3 facing)
    {
        var go = new GameObject("Cut edge");
        go.Transform.SetParent(piece, false);
        var points = shape.Edge(row, column, facing);
        var scorched = new Vector3[points.Length];
        var molten = new Vector3[points.Length];
        for (int k = 0; k < points.Length; k++)
        {
            // the glow a little nearer the viewer than the scorch, so it is drawn over it
            scorched[k] = points[k] - (facing * 0.05f) + new Vector3(0.012f, 0f, 0f);
            molten[k] = points[k] + new Vector3(0.035f, 0f, 0f);
        }
        RimLine(go.Transform, "Scorch", scorched, 0.1f, Scorch);
        var glow = RimLine(go.Transform, "Molten rim", molten, 0.05f, Color.White);
        go.SetActive(false);
        return go.AddComponent(new CutEdge { glow = glow, points = points });
    }

    private static LineRenderer RimLine(Transform parent, string name, Vector3[] points, float width, Color color)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var line = go.AddComponent(new LineRenderer { UseWorldSpace = false, StartWidth = width, EndWidth = width, StartColor = color, EndColor = color });
        line.SetPositions(points);
        return line;
    }

    /// <summary>The molten lump a block falls away as, waiting out of sight.</summary>
    private static SlagDrop Slag(ShapeKit kit)
    {
        var go = kit.Part(null, PrimitiveType.Sphere, "Slag", Color.White, Vector3.Zero, Vector3.One);
        go.SetActive(false);
        return go.AddComponent(new SlagDrop { heat = go.GetComponent<MeshRenderer>()!.Material });
    }

    /// <summary>Molten drops falling off fresh rims, one at a time where the melt puts them.</summary>
    private static ParticleSystem Drips(Transform padlock)
    {
        var go = new GameObject("Drips");
        go.Transform.SetParent(padlock, false);
        // out of the face, for gravity to bend down
        go.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        return go.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            RateOverTime = 0f,
            StartLifetime = new FloatRange(0.25f, 0.45f),
            StartSpeed = new FloatRange(0.2f, 0.6f),
            StartSize = new FloatRange(0.04f, 0.07f),
            ConeAngle = 30f,
            GravityModifier = 0.8f,
            SimulationSpace = SimulationSpace.World,
            StartColorChoices = [new Color(1f, 0.85f, 0.4f), new Color(1f, 0.6f, 0.15f)],
            EndTint = new Color(1f, 0.5f, 0.2f, 0f),
            EndSizeMultiplier = 0.5f,
            MaxParticles = 48,
        });
    }

    /// <summary>Half the word stamped on the maker's plate, facing out of the door; the halves meet at the lock's middle.</summary>
    private static void Stamp(Transform block, string letters, Vector3 at, TextAnchor anchor)
    {
        var go = new GameObject("Stamp");
        go.Transform.SetParent(block, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Rotations.LookRotation(-Vector3.UnitX);
        go.AddComponent(new TextMesh { Text = letters, FontSize = 10, CharacterSize = 0.1f, Color = LockProps.FrameSteel, Anchor = anchor });
    }

    /// <summary>The keyhole and the plate split down the middle between the two middle columns, a rivet in each corner.</summary>
    private static void Fittings(ShapeKit kit, PadlockCase shape, GameObject[,] pieces, int columns, int rows, Vector2 block)
    {
        int left = (columns / 2) - 1, right = columns / 2;
        foreach (var (column, side) in (ReadOnlySpan<(int, float)>)[(left, -1f), (right, 1f)])
        {
            var hole = pieces[1, column].Transform;
            var go = new GameObject("Keyhole");
            go.Transform.SetParent(hole, false);
            go.Transform.LocalPosition = new Vector3(shape.FaceX(shape.Centre(1, column).Y + 0.09f, 0f) + 0.004f, 0.09f, -side * block.X * 0.5f);
            go.AddComponent(new MeshFilter { Mesh = Keyhole.Half(side) });
            go.AddComponent(new MeshRenderer { SharedMaterial = kit.MaterialOf(KeyholeDark) });
            var top = pieces[rows - 1, column].Transform;
            float plateX = shape.FaceX(shape.Centre(rows - 1, column).Y, 0f);
            kit.Box(top, "Plate", LockProps.Chrome, new Vector3(plateX, -0.04f, -side * block.X * 0.25f), new Vector3(0.03f, 0.17f, block.X * 0.5f));
            Stamp(top, side < 0f ? "SEC" : "URE", new Vector3(plateX + 0.017f, -0.04f, -side * ((block.X * 0.5f) + 0.003f)), side < 0f ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);
        }
        foreach (var (r, c) in (ReadOnlySpan<(int, int)>)[(0, 0), (0, columns - 1), (rows - 1, 0), (rows - 1, columns - 1)])
        {
            var inward = new Vector3(0f, r == 0 ? 1f : -1f, c == 0 ? 1f : -1f);
            var at = new Vector3(0f, inward.Y * -0.04f, inward.Z * -0.04f);
            at.X = shape.FaceX(shape.Centre(r, c).Y + at.Y, shape.Centre(r, c).Z + at.Z);
            kit.Part(pieces[r, c].Transform, PrimitiveType.Sphere, "Rivet", LockProps.Chrome, at, new Vector3(0.05f, 0.09f, 0.09f));
        }
    }
}
