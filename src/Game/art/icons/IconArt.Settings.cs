/*
 * Paints the settings symbols and the clock. Icons of several parts unite them for a single Shadow
 * call, so no part throws a shadow on another, and then paint each part with Body in back-to-front
 * order. Speaker and Phone build the shapes that the on and off versions share, so a change to
 * either shows in both icons.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI.Painting;
using static TinyTrials.Game.Art.IconStyle;

namespace TinyTrials.Game.Art;

/// <summary>The paintings behind <see cref="Icons"/>: the settings menu and the clock.</summary>
internal static partial class IconArt
{
    /// <summary>
    /// Centre of the 100-unit grid, used by the other paintings of this class too, such as the
    /// faces and the plain shapes.
    /// </summary>
    private static readonly Vector2 Middle = new(50f, 50f);

    public static Sprite Gear()
    {
        var p = Canvas();
        // One hub and eight teeth. The array length, the loop's limit and the angle step depend on
        // each other: 1 + 8 = 9 slots, and 8 × 45 = 360 degrees.
        var parts = new Shape2D[9];
        parts[0] = new CircleShape(Middle, 29f);
        for (int i = 0; i < 8; i++)
        {
            // The tooth is centred 30 from the middle and the hub's radius is 29, so the two
            // overlap and no gap shows at the root.
            parts[i + 1] = new BoxShape(new Vector2(50f, 80f), new Vector2(7.5f, 9f), 3f).Rotate(i * 45f, Middle);
        }
        var gear = new UnionShape(parts).Subtract(new CircleShape(Middle, 11f));
        Piece(p, gear, Swatch.Steel);
        return p.ToSprite("gear");
    }

    public static Sprite SoundOn()
    {
        var p = Canvas();
        var speaker = Speaker();
        var waves = new ArcShape(new Vector2(48f, 50f), 15f, 6f, -48f, 48f).Union(new ArcShape(new Vector2(48f, 50f), 29f, 6f, -52f, 52f));
        Shadow(p, speaker.Union(waves));
        Body(p, speaker, Swatch.Blue);
        Body(p, waves, Swatch.Blue, 3f);
        return p.ToSprite("sound on");
    }

    public static Sprite SoundOff()
    {
        var p = Canvas();
        // Moved 4 to the left to make room for the cross.
        var speaker = Speaker().Move(new Vector2(-4f, 0f));
        var cross = Cross(new Vector2(72f, 50f), 11f);
        Shadow(p, speaker.Union(cross));
        Body(p, speaker, Swatch.Blue);
        Body(p, cross, Swatch.Red, 3f);
        return p.ToSprite("sound off");
    }

    public static Sprite VibrationOn()
    {
        var p = Canvas();
        var phone = Phone();
        // Angle 0 points right, so the arcs about 180 are the left pair and those about 0 the
        // right pair.
        var waves = new ArcShape(Middle, 26f, 5f, 150f, 210f).Union(
            new ArcShape(Middle, 35f, 5f, 155f, 205f),
            new ArcShape(Middle, 26f, 5f, -30f, 30f),
            new ArcShape(Middle, 35f, 5f, -25f, 25f));
        Shadow(p, phone.Union(waves));
        Body(p, waves, Swatch.Blue, 3f);
        PaintPhone(p, phone);
        return p.ToSprite("vibration on");
    }

    public static Sprite VibrationOff()
    {
        var p = Canvas();
        var phone = Phone();
        var slash = new SegmentShape(new Vector2(24f, 22f), new Vector2(76f, 78f), 4.5f);
        Shadow(p, phone.Union(slash));
        PaintPhone(p, phone);
        // Painted after the phone so that the slash crosses over its screen.
        Body(p, slash, Swatch.Red, 3f);
        return p.ToSprite("vibration off");
    }

    public static Sprite Clock()
    {
        var p = Canvas();
        var face = new CircleShape(Middle, 38f);
        Piece(p, face, Swatch.Pale);
        for (int i = 0; i < 12; i++)
        {
            // Ticks 0, 3, 6 and 9 are the quarter hours, drawn longer and thicker; the others lie
            // 30 degrees apart between them.
            float r = i % 3 == 0 ? 4f : 2.2f;
            var tick = new SegmentShape(new Vector2(50f, 80f), new Vector2(50f, 80f - r), i % 3 == 0 ? 2.2f : 1.5f).Rotate(i * 30f, Middle);
            p.Fill(tick, Swatch.Pale.Dark.WithAlpha(0.8f));
        }
        p.Fill(new SegmentShape(Middle, new Vector2(50f, 72f), 3.4f), Swatch.Pale.Dark);
        // The short hand is turned by 30 degrees, one full hour step, so it points straight at a
        // tick and agrees with the long hand standing at twelve.
        p.Fill(new SegmentShape(Middle, new Vector2(66f, 50f), 3.4f).Rotate(-30f, Middle), Swatch.Pale.Dark);
        p.Fill(new CircleShape(Middle, 5f), Swatch.Red.Base);
        return p.ToSprite("clock");
    }

    /// <summary>A box with a flared cone, facing right.</summary>
    private static Shape2D Speaker() =>
        BoxShape.FromCorners(new Vector2(14f, 38f), new Vector2(30f, 62f), 3f)
            .Union(new PolygonShape(new Vector2(27f, 38f), new Vector2(45f, 22f), new Vector2(45f, 78f), new Vector2(27f, 62f)).Grow(2f));

    /// <summary>
    /// The half value is measured along each axis, so a stroke's ends lie half × √2 from the
    /// centre.
    /// </summary>
    private static Shape2D Cross(Vector2 c, float half) =>
        new SegmentShape(c - new Vector2(half), c + new Vector2(half), 4.5f)
            .Union(new SegmentShape(c + new Vector2(-half, half), c + new Vector2(half, -half), 4.5f));

    private static Shape2D Phone() => BoxShape.FromCorners(new Vector2(36f, 17f), new Vector2(64f, 83f), 7f);

    /// <summary>
    /// The screen and the dot have fixed places that match Phone, so a moved or resized phone would
    /// leave them behind. The caller paints the shadow first.
    /// </summary>
    private static void PaintPhone(ShapePainter p, Shape2D phone)
    {
        Body(p, phone, Swatch.Slate);
        p.Fill(BoxShape.FromCorners(new Vector2(40f, 28f), new Vector2(60f, 75f), 2.5f), LinearGradientPaint.Vertical(75f, 28f, Swatch.Blue.Light, Swatch.Blue.Base));
        p.Fill(new CircleShape(new Vector2(50f, 22.5f), 2.2f), Swatch.Slate.Light);
    }
}
