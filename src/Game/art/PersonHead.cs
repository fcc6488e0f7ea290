using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>
/// A person's face and what covers the head, on the head limb: the head is a ball 0.27 across
/// whose middle sits 0.135 over the neck, facing +z. Bystanders show eyes, brows, nose, mouth and
/// their hair or cap; villains wear a balaclava with an eye slit, frowning brows and a red band
/// knotted behind.
/// </summary>
internal static class PersonHead
{
    private const float Centre = 0.135f;
    private const float EyeY = Centre + 0.02f;
    private const float EyeX = 0.047f;

    public static void Dress(PersonLook look, ShapeBatch head)
    {
        if (look.IsVillain)
        {
            Mask(look, head);
            return;
        }
        Face(look, head);
        Hair(look, head);
    }

    private static void Face(PersonLook look, ShapeBatch head)
    {
        // one white band behind both pupils reads as two eyes at any distance the scope shows
        head.Box(PersonLook.Eye, new Vector3(0f, EyeY, 0.116f), new Vector3(0.14f, 0.038f, 0.03f));
        Pupils(head, 0.134f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            head.Box(look.Hair, new Vector3(side * EyeX, EyeY + 0.037f, 0.117f), new Vector3(0.06f, 0.016f, 0.024f), new Vector3(0f, 0f, side * -6f));
        }
        head.Box(Color.Lerp(look.Skin, Color.Black, 0.12f), new Vector3(0f, Centre - 0.008f, 0.133f), new Vector3(0.03f, 0.045f, 0.03f));
        head.Box(PersonLook.Lips, new Vector3(0f, Centre - 0.05f, 0.121f), new Vector3(0.06f, 0.015f, 0.022f));
    }

    private static void Hair(PersonLook look, ShapeBatch head)
    {
        if (look.Style == HairStyle.Cap)
        {
            Cap(look, head);
            return;
        }
        // a shell over the crown and the back; the hairline falls where it leaves the forehead bare
        head.Part(PersonShapes.Sphere, look.Hair, new Vector3(0f, 0.17f, -0.035f), new Vector3(0.29f, 0.24f, 0.29f));
        if (look.Style == HairStyle.Long)
        {
            head.Box(look.Hair, new Vector3(0f, 0.06f, -0.095f), new Vector3(0.27f, 0.26f, 0.08f));
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                head.Box(look.Hair, new Vector3(side * 0.128f, 0.09f, -0.02f), new Vector3(0.04f, 0.17f, 0.1f));
            }
        }
        else if (look.Style == HairStyle.Bun)
        {
            head.Part(PersonShapes.Bead, look.Hair, new Vector3(0f, 0.285f, -0.085f), new Vector3(0.12f));
        }
    }

    private static void Cap(PersonLook look, ShapeBatch head)
    {
        head.Part(PersonShapes.Sphere, look.Hair, new Vector3(0f, 0.13f, -0.04f), new Vector3(0.28f, 0.22f, 0.26f));
        head.Part(PersonShapes.Cylinder, look.Trousers, new Vector3(0f, 0.238f, -0.005f), new Vector3(0.288f, 0.045f, 0.288f));
        head.Box(look.Trousers, new Vector3(0f, 0.212f, 0.16f), new Vector3(0.21f, 0.018f, 0.13f), new Vector3(-8f, 0f, 0f));
    }

    private static void Mask(PersonLook look, ShapeBatch head)
    {
        head.Box(look.Skin, new Vector3(0f, EyeY + 0.003f, 0.108f), new Vector3(0.19f, 0.056f, 0.06f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            head.Box(PersonLook.Eye, new Vector3(side * 0.045f, EyeY, 0.138f), new Vector3(0.046f, 0.032f, 0.015f));
            // the inner ends pulled down: a frown that reads even through the slit
            head.Box(PersonLook.Boots, new Vector3(side * 0.045f, EyeY + 0.024f, 0.137f), new Vector3(0.058f, 0.014f, 0.02f), new Vector3(0f, 0f, side * 16f));
            head.Box(PersonLook.Accent, new Vector3(side * 0.024f, Centre + 0.03f, -0.14f), new Vector3(0.035f, 0.11f, 0.015f), new Vector3(8f, 0f, side * 14f));
        }
        Pupils(head, 0.147f);
        head.Part(PersonShapes.Cylinder, PersonLook.Accent, new Vector3(0f, 0.215f, 0f), new Vector3(0.285f, 0.02f, 0.285f));
    }

    private static void Pupils(ShapeBatch head, float front)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            head.Box(PersonLook.Pupil, new Vector3(side * EyeX, EyeY - 0.003f, front), new Vector3(0.024f, 0.028f, 0.012f));
        }
    }
}
