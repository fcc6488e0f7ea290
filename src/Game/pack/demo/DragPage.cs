/*
 * Builds the drag page once and returns its root; what happens afterwards is left to the
 * components attached here. Build makes the walls first, then one pad, piece and hidden star per
 * entry of Colors, and gives these triples to PadMatches together with the text it writes to. The
 * screen edge and the coins follow, and the coins share one EdgeCount. Colors links the helpers:
 * the same index picks a pad's colour and tag and its piece's colour, shape and hold offset.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Physics2D;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;
using TinyTrials.Game.Effects;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Pack.DemoScene;

/// <summary>
/// Physics pieces to drag onto pads of their colour, resting on the bottom of the view, where the
/// screen edge trigger lies; a pad shows a star while its piece lies on it. Coins of the 2D world
/// fall through the edge and start again.
/// </summary>
internal static class DragPage
{
    /// <summary>
    /// World y of the view's lower edge, -9.6; floor, pads and stars are placed from it.
    /// </summary>
    private const float Bottom = -DemoKit.OrthographicSize;

    /// <summary>
    /// Order matters: the index sets the pad's place from left to right, box or sphere, and which
    /// piece is held off the finger. Here red and yellow are boxes, green and blue spheres.
    /// </summary>
    private static readonly (ColorSelect Select, Color Color)[] Colors =
    [
        (ColorSelect.red, DemoMeter.RedColor),
        (ColorSelect.green, DemoMeter.GreenColor),
        (ColorSelect.yellow, DemoMeter.YellowColor),
        (ColorSelect.blue, Color.FromHex(0x5BC8FF)),
    ];

    public static GameObject Build()
    {
        var (root, canvas) = DemoKit.Page("Drag", "Drag pieces", "Drag the pieces onto the pads of their colour. The coins fall through the screen's bottom edge.");
        var page = root.Transform;
        Walls(page);
        var pairs = new (Transform, Rigidbody, GameObject)[Colors.Length];
        for (int i = 0; i < Colors.Length; i++)
        {
            // Four pads land at -3.75, -1.25, 1.25 and 3.75. A fifth would be centred at 6.25,
            // beyond the wall's inner face at 5.4.
            float x = -3.75f + (2.5f * i);
            var (pad, mark) = Pad(page, i, x);
            // The negated x starts each piece on the other side from its pad: red's pad is at
            // -3.75, its piece at 3. Heights rise by 1.6, more than a piece's 1.3, so they start
            // clear of each other.
            pairs[i] = (pad, Piece(page, i, new Vector3(-x * 0.8f, 1f + (1.6f * i), 0f)), mark);
        }
        var matches = DemoKit.Note(canvas, "", new Vector2(0f, 260f), 900f);
        matches.GameObject.Name = "Match Count";
        root.AddComponent(new PadMatches { pairs = pairs, note = matches });
        var edge = new GameObject("Screen Edge");
        edge.Transform.SetParent(page, worldPositionStays: false);
        edge.AddComponent<ScreenEdgeColliders>();
        edge.AddComponent(new EdgeMarker { line = edge.AddComponent(new LineRenderer { StartWidth = 0.3f, EndWidth = 0.3f, StartColor = Color.White, EndColor = Color.White }) });
        var note = DemoKit.Note(canvas, "", new Vector2(0f, 330f), 700f);
        // Made before the coins, as each one's EdgeCatcher takes this same counter.
        var count = note.GameObject.AddComponent(new EdgeCount { text = note });
        count.Add(0);
        for (int i = 0; i < 3; i++)
        {
            Coin(page, i, count);
        }
        return root;
    }

    private static void Walls(Transform page)
    {
        // Centred half its thickness below Bottom, so its top face lies exactly on the view's
        // edge.
        var floor = DemoKit.Shape(PrimitiveType.Box, "Floor", Color.FromHex(0x23245A), page, new Vector3(0f, Bottom - 0.5f, 0f), new Vector3(12f, 1f, 4f), collider: true);
        floor.Name = "Floor";
        for (int side = -1; side <= 1; side += 2)
        {
            // Only the renderer is off; the collider still holds the pieces in. The inner faces at
            // ±5.4 match the view's 10.8 width.
            DemoKit.Shape(PrimitiveType.Box, "Wall", Color.Clear, page, new Vector3(side * 5.9f, 0f, 0f), new Vector3(1f, 24f, 4f), collider: true)
                .GetComponent<MeshRenderer>()!.Enabled = false;
        }
    }

    /// <summary>Pad <paramref name="i"/>, with the star over it that shows while its piece lies on it.</summary>
    private static (Transform Pad, GameObject Mark) Pad(Transform page, int i, float x)
    {
        var pad = DemoKit.Shape(PrimitiveType.Box, "Target " + Colors[i].Select, Colors[i].Color, page, new Vector3(x, Bottom + 0.25f, 0f), new Vector3(2.1f, 0.5f, 2f), collider: true);
        pad.AddComponent(new DragingTarget { colorSelect = Colors[i].Select });
        var mark = new GameObject("Match " + Colors[i].Select);
        mark.Transform.SetParent(page, worldPositionStays: false);
        // At z -2 the star stands clear of the pad, whose depth ends at -1.
        mark.Transform.LocalPosition = new Vector3(x, Bottom + 2.7f, -2f);
        mark.AddComponent(new SpriteRenderer { Sprite = Icons.Star, Size = new Vector2(1.1f) });
        mark.AddComponent(new UIPulsingEffect { duration = 0.5f, delay = 0.4f, scaleMultiplier = 1.25f, startAutomaticly = true });
        mark.SetActive(false);
        return (pad.Transform, mark);
    }

    private static Rigidbody Piece(Transform page, int i, Vector3 at)
    {
        var type = i % 2 == 0 ? PrimitiveType.Box : PrimitiveType.Sphere;
        var piece = DemoKit.Shape(type, "Piece " + Colors[i].Select, Colors[i].Color, page, at, new Vector3(1.3f), collider: true);
        var body = piece.AddComponent(new Rigidbody { Mass = 1f });
        // one piece is held a little above the finger, so the finger does not hide it
        piece.AddComponent(new DragingObject { holdOffset = i == 1 ? new Vector3(0f, 1.2f, 0f) : Vector3.Zero });
        return body;
    }

    private static void Coin(Transform page, int i, EdgeCount count)
    {
        var coin = new GameObject("Coin " + i);
        coin.Transform.SetParent(page, worldPositionStays: false);
        // Serves both as the first position and as EdgeCatcher's start, so the two agree. The
        // coins begin at (-3.2, 1.5), (0, 3) and (3.2, 4.5), and so reach the edge at different
        // times.
        var start = new Vector3(-3.2f + (3.2f * i), 1.5f + (1.5f * i), -2f);
        coin.Transform.LocalPosition = start;
        coin.AddComponent(new SpriteRenderer { Sprite = Icons.Coin, Size = new Vector2(0.8f) });
        // A 2D body, so the 3D floor does not stop it.
        coin.AddComponent(new Rigidbody2D { GravityScale = 0.35f });
        coin.AddComponent(new CircleCollider2D { Radius = 0.4f });
        coin.AddComponent(new EdgeCatcher { start = start, count = count });
    }
}
