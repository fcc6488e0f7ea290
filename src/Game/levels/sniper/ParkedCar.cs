using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// A small parked saloon, nose toward +z, that reads from a rooftop: bonnet and boot lower than
/// the cabin, a windscreen and rear window, side windows, lamps at both ends, bumpers and wheels
/// with hubs. Added to a batch, so all the street's cars draw as one mesh per colour.
/// </summary>
public static class ParkedCar
{
    private static readonly Color Glass = Color.FromHex(0x2B3A4A);
    private static readonly Color Trim = Color.FromHex(0x1E1F22);
    private static readonly Color Hub = Color.FromHex(0xC9CDD2);
    private static readonly Color HeadLamp = Color.FromHex(0xFFF3C4);
    private static readonly Color TailLamp = Color.FromHex(0xD62828);
    private static readonly Vector3 AlongX = new(0f, 0f, 90f);

    /// <summary>The car standing at <paramref name="at"/> in the batch's frame, painted <paramref name="paint"/>.</summary>
    public static void Add(ShapeBatch batch, Vector3 at, Color paint)
    {
        // the body, then bonnet and boot slabs and the cabin set back on it
        batch.Box(paint, at + new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 0.5f, 4.2f));
        batch.Box(paint, at + new Vector3(0f, 0.9f, 1.3f), new Vector3(1.72f, 0.12f, 1.5f), new Vector3(-4f, 0f, 0f));
        batch.Box(paint, at + new Vector3(0f, 0.9f, -1.55f), new Vector3(1.72f, 0.12f, 1f));
        batch.Box(paint, at + new Vector3(0f, 1.25f, -0.2f), new Vector3(1.6f, 0.55f, 1.9f));
        batch.Box(paint, at + new Vector3(0f, 1.55f, -0.25f), new Vector3(1.5f, 0.06f, 1.6f));
        // windscreen and rear window lean in; the side windows run along the cabin
        batch.Box(Glass, at + new Vector3(0f, 1.22f, 0.78f), new Vector3(1.46f, 0.5f, 0.04f), new Vector3(-35f, 0f, 0f));
        batch.Box(Glass, at + new Vector3(0f, 1.22f, -1.17f), new Vector3(1.46f, 0.46f, 0.04f), new Vector3(35f, 0f, 0f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            batch.Box(Glass, at + new Vector3(side * 0.805f, 1.27f, -0.2f), new Vector3(0.02f, 0.34f, 1.6f));
            batch.Box(HeadLamp, at + new Vector3(side * 0.62f, 0.7f, 2.1f), new Vector3(0.36f, 0.14f, 0.04f));
            batch.Box(TailLamp, at + new Vector3(side * 0.62f, 0.72f, -2.1f), new Vector3(0.36f, 0.14f, 0.04f));
            foreach (float z in (ReadOnlySpan<float>)[1.3f, -1.3f])
            {
                batch.Part(PrimitiveType.Cylinder, Trim, at + new Vector3(side * 0.82f, 0.35f, z), new Vector3(0.7f, 0.14f, 0.7f), AlongX);
                batch.Part(PrimitiveType.Cylinder, Hub, at + new Vector3(side * 0.9f, 0.35f, z), new Vector3(0.36f, 0.07f, 0.36f), AlongX);
            }
        }
        foreach (float end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            batch.Box(Trim, at + new Vector3(0f, 0.38f, end * 2.12f), new Vector3(1.84f, 0.16f, 0.12f));
        }
    }
}
