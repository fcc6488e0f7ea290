using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>
/// What a person wears and carries over the bare limbs, limb by limb (the skeleton's order:
/// pelvis, chest, head, the left arm, the right arm, the left leg, the right leg). Bystanders get
/// a collared shirt with a pocket, a belt and bare hands; villains a dark jacket under a vest with
/// pouches, gloves, a red armband and belt, and a rifle in light metal and wood that stands out
/// against their black.
/// </summary>
internal static class PersonOutfit
{
    private const int Pelvis = 0;
    private const int Chest = 1;
    private const int Head = 2;
    private const int UpperArmL = 3;
    private const int ForeArmL = 4;
    private const int ForeArmR = 6;
    private const int ShinL = 8;
    private const int ShinR = 10;
    private static readonly Vector3 Hand = new(0f, -0.3f, 0f);

    public static void Dress(PersonLook look, ShapeBatch[] limbs)
    {
        var shoes = look.IsVillain ? PersonLook.Boots : PersonLook.Sneakers;
        limbs[ShinL].Box(shoes, new Vector3(0f, -0.42f, 0.05f), new Vector3(0.13f, 0.08f, 0.26f));
        limbs[ShinR].Box(shoes, new Vector3(0f, -0.42f, 0.05f), new Vector3(0.13f, 0.08f, 0.26f));
        var hands = look.IsVillain ? PersonLook.Boots : look.Skin;
        limbs[ForeArmL].Part(PersonShapes.Bead, hands, Hand, new Vector3(0.1f));
        limbs[ForeArmR].Part(PersonShapes.Bead, hands, Hand, new Vector3(0.1f));
        limbs[Chest].Part(PersonShapes.Cylinder, look.IsVillain ? PersonLook.Jacket : look.Skin, new Vector3(0f, 0.51f, 0f), new Vector3(0.11f, 0.03f, 0.11f));
        PersonHead.Dress(look, limbs[Head]);
        if (look.IsVillain)
        {
            Gear(limbs);
            Rifle(limbs[Chest]);
        }
        else
        {
            Shirt(look, limbs);
        }
        if (look.Stance == Stance.Phone)
        {
            limbs[ForeArmR].Box(PersonLook.Screen, Hand + new Vector3(0f, -0.03f, 0.055f), new Vector3(0.075f, 0.14f, 0.018f));
        }
    }

    private static void Shirt(PersonLook look, ShapeBatch[] limbs)
    {
        var seam = Color.Lerp(look.Shirt, Color.Black, 0.18f);
        limbs[Chest].Box(Color.Lerp(look.Shirt, Color.White, 0.55f), new Vector3(0f, 0.49f, 0.045f), new Vector3(0.25f, 0.04f, 0.17f));
        limbs[Chest].Box(seam, new Vector3(0f, 0.26f, 0.126f), new Vector3(0.028f, 0.42f, 0.01f));
        limbs[Chest].Box(seam, new Vector3(0.1f, 0.36f, 0.127f), new Vector3(0.09f, 0.085f, 0.012f));
        limbs[Pelvis].Box(PersonLook.Leather, new Vector3(0f, 0.07f, 0f), new Vector3(0.36f, 0.045f, 0.24f));
        limbs[Pelvis].Box(PersonLook.Brass, new Vector3(0f, 0.07f, 0.121f), new Vector3(0.05f, 0.035f, 0.012f));
    }

    private static void Gear(ShapeBatch[] limbs)
    {
        limbs[Chest].Box(PersonLook.Vest, new Vector3(0f, 0.3f, 0f), new Vector3(0.44f, 0.3f, 0.27f));
        var pouch = Color.Lerp(PersonLook.Vest, Color.Black, 0.3f);
        foreach (float x in (ReadOnlySpan<float>)[-0.12f, 0f, 0.12f])
        {
            limbs[Chest].Box(pouch, new Vector3(x, 0.22f, 0.145f), new Vector3(0.09f, 0.09f, 0.035f));
        }
        limbs[UpperArmL].Part(PersonShapes.Cylinder, PersonLook.Accent, new Vector3(0f, -0.12f, 0f), new Vector3(0.145f, 0.03f, 0.145f));
        limbs[Pelvis].Box(PersonLook.Accent, new Vector3(0f, 0.07f, 0f), new Vector3(0.36f, 0.05f, 0.24f));
    }

    /// <summary>Held across the chest at the hands, the barrel up to the left: side on to whoever the villain faces, so it reads whole.</summary>
    private static void Rifle(ShapeBatch chest)
    {
        var turn = Rotations.Euler(0f, 0f, -28f);
        var at = new Vector3(0.02f, 0.22f, 0.3f);
        void Piece(Color color, float along, float up, Vector3 size) =>
            chest.Box(color, at + Vector3.Transform(new Vector3(along, up, 0f), turn), size, new Vector3(0f, 0f, -28f));
        Piece(PersonLook.Wood, 0.37f, -0.02f, new Vector3(0.24f, 0.1f, 0.05f));
        Piece(PersonLook.Gunmetal, 0.08f, 0f, new Vector3(0.34f, 0.09f, 0.06f));
        Piece(PersonLook.Wood, -0.19f, 0.005f, new Vector3(0.2f, 0.07f, 0.055f));
        Piece(PersonLook.Steel, -0.41f, 0.015f, new Vector3(0.26f, 0.03f, 0.03f));
        Piece(PersonLook.Gunmetal, 0f, -0.1f, new Vector3(0.06f, 0.16f, 0.045f));
        Piece(PersonLook.Boots, 0.17f, -0.08f, new Vector3(0.04f, 0.09f, 0.04f));
        Piece(PersonLook.Boots, 0.08f, 0.065f, new Vector3(0.14f, 0.036f, 0.034f));
    }
}
