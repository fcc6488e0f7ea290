using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// Farmland along a course that runs along +z at x = 0, seen from +x: a country road with its
/// dashes and a low fence beside the way, signs counting down to the finish, houses, and
/// patchwork fields in furrows, so the ground shows how fast and how far the flight goes. All of
/// it stays low and in earth colours, behind or in front of the way, never across it.
/// </summary>
public sealed class Farmland
{
    internal const float RoadX = -5.5f;
    private const float RoadWidth = 3f;
    private const float FenceX = -3.4f;
    private const float DashStep = 8f;
    private const float FieldLength = 30f;
    private const float FieldGap = 2.5f;
    private const float HouseStep = 38f;
    private const float SignStep = 50f;
    private const float StartBoardScale = 2.6f;
    private const float StartBoardYaw = 60f;
    private const float StartBoardShift = 8f;
    private const float Flat = 0.02f;

    private static readonly Color Asphalt = Color.FromHex(0x60646C);
    private static readonly Color Paint = Color.FromHex(0xF2F2EC);
    private static readonly Color Timber = Color.FromHex(0x8D6544);
    private static readonly Color SignGreen = Color.FromHex(0x2E7D4F);
    private static readonly Color Hedge = Color.FromHex(0x3F8A36);
    private static readonly Color Roof = Color.FromHex(0xC8553D);
    private static readonly Color Door = Color.FromHex(0x5D4037);
    private static readonly Color Pane = Color.FromHex(0x9CCBEA);
    private static readonly Color[] Walls = [Color.FromHex(0xF3E3C3), Color.FromHex(0xDCE8F2), Color.FromHex(0xF6D2B0)];
    private static readonly Color[] Crops = [Color.FromHex(0xD9C36A), Color.FromHex(0x86BA5C), Color.FromHex(0x5E9E48), Color.FromHex(0xA07A55), Color.FromHex(0xB5CC68)];

    // bands of fields by their near and far x: one in front of the way, the rest behind the road
    private static readonly Vector2[] Bands = [new(22f, 4f), new(-24f, -60f), new(-64f, -112f), new(-116f, -180f)];

    private readonly ShapeKit kit;
    private readonly float ground;
    private readonly Material[] crops;

    public Farmland(ShapeKit kit, float groundTop)
    {
        this.kit = kit;
        ground = groundTop;
        crops = new Material[Crops.Length];
        for (int i = 0; i < crops.Length; i++)
        {
            crops[i] = SurfacePatterns.Tinted(Crops[i], SurfacePatterns.Furrows, 6f, 1f);
        }
    }

    /// <summary>Lays the farmland from <paramref name="fromZ"/> to <paramref name="toZ"/>, with signs counting the metres left to <paramref name="finishZ"/>.</summary>
    public void Build(float fromZ, float toZ, float finishZ)
    {
        Road(fromZ, toZ);
        for (int band = 0; band < Bands.Length; band++)
        {
            Fields(band, fromZ, toZ);
        }
        for (int i = 0; fromZ + 10f + (i * HouseStep) < toZ; i++)
        {
            House(new Vector3(-17f - ((i % 2) * 3f), ground, fromZ + 10f + (i * HouseStep)), Walls[i % Walls.Length]);
        }
        Transform? first = null;
        for (float metres = SignStep; finishZ - metres > fromZ + 20f; metres += SignStep)
        {
            first = Sign(finishZ - metres, (int)metres);
        }
        if (first is not null)
        {
            StartBoard(first);
        }
    }

    private void Road(float fromZ, float toZ)
    {
        float length = toZ - fromZ;
        float middle = (fromZ + toZ) * 0.5f;
        kit.Box(null, "Road", Asphalt, new Vector3(RoadX, ground + 0.04f, middle), new Vector3(RoadWidth, Flat, length));
        for (float z = fromZ; z < toZ; z += DashStep)
        {
            kit.Box(null, "Road Dash", Paint, new Vector3(RoadX, ground + 0.055f, z), new Vector3(0.16f, Flat, DashStep * 0.45f));
        }
        kit.Box(null, "Fence Rail", Timber, new Vector3(FenceX, ground + 0.75f, middle), new Vector3(0.08f, 0.1f, length));
        kit.Box(null, "Fence Rail", Timber, new Vector3(FenceX, ground + 0.4f, middle), new Vector3(0.08f, 0.1f, length));
        for (float z = fromZ; z < toZ; z += 3f)
        {
            kit.Box(null, "Fence Post", Timber, new Vector3(FenceX, ground + 0.45f, z), new Vector3(0.14f, 0.9f, 0.14f));
        }
    }

    private void Fields(int band, float fromZ, float toZ)
    {
        var across = Bands[band];
        float width = MathF.Abs(across.X - across.Y);
        float x = (across.X + across.Y) * 0.5f;
        int cell = 0;
        for (float z = fromZ; z < toZ; z += FieldLength + FieldGap, cell++)
        {
            var field = kit.Box(null, "Field", Crops[0], new Vector3(x, ground + 0.03f, z + (FieldLength * 0.5f)), new Vector3(width, Flat, FieldLength));
            // furrows run across the way in one field and along it in the next
            if ((cell + band) % 2 == 1)
            {
                field.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
                field.Transform.LocalScale = new Vector3(FieldLength, Flat, width);
            }
            field.GetComponent<MeshRenderer>()!.SharedMaterial = crops[((band * 3) + (cell * 2)) % crops.Length];
            if (band == 1)
            {
                kit.Box(null, "Hedge", Hedge, new Vector3(x, ground + 0.5f, z - (FieldGap * 0.5f)), new Vector3(width, 1f, 0.9f));
            }
        }
    }

    private void House(Vector3 foot, Color wall)
    {
        var house = new GameObject("House");
        house.Transform.Position = foot;
        var h = house.Transform;
        kit.Box(h, "Walls", wall, new Vector3(0f, 1.6f, 0f), new Vector3(4f, 3.2f, 5f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Box(h, "Roof", Roof, new Vector3(side * 1.05f, 3.85f, 0f), new Vector3(2.75f, 0.22f, 5.6f), new Vector3(0f, 0f, side * -38f));
        }
        kit.Box(h, "Gable", wall, new Vector3(0f, 3.6f, 0f), new Vector3(1.6f, 0.9f, 4.98f));
        kit.Box(h, "Chimney", Door, new Vector3(-0.9f, 4.5f, 1.6f), new Vector3(0.5f, 1.2f, 0.5f));
        kit.Box(h, "Door", Door, new Vector3(2.01f, 0.8f, 0f), new Vector3(0.05f, 1.6f, 0.9f));
        foreach (float z in (ReadOnlySpan<float>)[-1.6f, 1.6f])
        {
            kit.Box(h, "Window", Pane, new Vector3(2.01f, 1.9f, z), new Vector3(0.05f, 0.8f, 0.9f));
        }
        Grounding.Under(house, 3.4f, foot.Y + 0.04f, stretch: 1.1f);
    }

    /// <summary>A green roadside sign facing the camera with the metres left to the finish.</summary>
    private Transform Sign(float z, int metres)
    {
        var sign = new GameObject("Distance Sign");
        sign.Transform.Position = new Vector3(RoadX + 2.4f, ground, z);
        var s = sign.Transform;
        kit.Box(s, "Sign Post", Timber, new Vector3(0f, 0.8f, -0.9f), new Vector3(0.12f, 1.6f, 0.12f));
        kit.Box(s, "Sign Post", Timber, new Vector3(0f, 0.8f, 0.9f), new Vector3(0.12f, 1.6f, 0.12f));
        kit.Box(s, "Sign Board", SignGreen, new Vector3(0f, 2.1f, 0f), new Vector3(0.1f, 1.1f, 2.6f));
        var text = new GameObject("Sign Text");
        text.Transform.SetParent(s, false);
        text.Transform.LocalPosition = new Vector3(0.07f, 2.1f, 0f);
        text.Transform.LocalRotation = Rotations.Euler(0f, -90f, 0f);
        text.AddComponent(new TextMesh { Text = metres + " m", FontSize = 10, CharacterSize = 0.62f, Color = Paint });
        return s;
    }

    // the sign nearest the start, blown up and turned to the camera, so the first look says how far the finish is
    private static void StartBoard(Transform sign)
    {
        sign.Position += new Vector3(StartBoardShift, 0f, 0f);
        sign.LocalScale = new Vector3(StartBoardScale);
        sign.Rotation = Rotations.Euler(0f, StartBoardYaw, 0f);
    }
}
