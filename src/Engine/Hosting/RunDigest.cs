/*
 * Reduces a runtime to SHA-256 hashes so that two runs can be compared by short strings. Of builds
 * four part hashes (transforms, random, time, state), each through Part with a hash of its own,
 * then hashes their hex text into the run value. The transforms part walks the surviving roots and
 * then the loaded scenes, with Object recursing down each tree. Numbers are written little-endian
 * at fixed widths, so the bytes do not depend on the machine's byte order. Changing a field, its
 * width or the order of writes changes the digests, and earlier ones no longer match.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Hosting;

/// <summary>
/// Hashes of everything a run leaves behind: every object's placement (bit for bit), the random
/// source, the clocks and the rest of the state dump. Two runs with one digest are the same run;
/// the parts say where two runs part.
/// </summary>
internal static class RunDigest
{
    public static JsonObject Of(Runtime runtime, JsonObject state)
    {
        using var all = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var (transforms, objects) = Transforms(runtime);
        string random = Part(h => Random(h, runtime));
        string time = Part(h => Time(h, runtime));
        // Hashes the compact JSON text, so the order in which keys were added to the state counts
        // as well as their values.
        string rest = Part(h => h.AppendData(Encoding.UTF8.GetBytes(state.ToJsonString())));
        // Each part is 64 hex characters, so they can be joined without separators, but their
        // order must stay fixed.
        foreach (var part in (string[])[transforms, random, time, rest])
        {
            all.AppendData(Encoding.ASCII.GetBytes(part));
        }
        return new JsonObject
        {
            ["run"] = Convert.ToHexStringLower(all.GetHashAndReset()),
            ["transforms"] = transforms,
            ["objects"] = objects,
            ["random"] = random,
            ["time"] = time,
            ["state"] = rest,
        };
    }

    private static string Part(Action<IncrementalHash> write)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        write(hash);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private static (string Hash, int Objects) Transforms(Runtime runtime)
    {
        // Captured by the lambda, which Part runs before it returns, so the count is complete when
        // the tuple is built.
        int objects = 0;
        string hash = Part(h =>
        {
            var scenes = runtime.Scenes;
            objects += Scene(h, scenes.Survivors.RootObjects);
            for (int i = 0; i < scenes.LoadedCount; i++)
            {
                var scene = scenes.GetLoaded(i);
                // The name goes in ahead of the scene's objects, so the same trees under another
                // scene name hash differently.
                Text(h, scene.Name);
                objects += Scene(h, scene.RootObjects);
            }
        });
        return (hash, objects);
    }

    private static int Scene(IncrementalHash h, IReadOnlyList<GameObject> roots)
    {
        int objects = 0;
        foreach (var root in roots)
        {
            objects += Object(h, root.Transform);
        }
        return objects;
    }

    /// <summary>The object and everything under it, in hierarchy order; its name and switch too, so a renamed or hidden object counts.</summary>
    private static int Object(IncrementalHash h, Transform t)
    {
        Text(h, t.GameObject.Name);
        // Slots 0-2 hold position, 3-6 rotation, 7-9 scale, 10 the active switch and, for a rect,
        // 11-16 anchors and size. Each level of nesting holds its own buffer on the stack until
        // its children are done.
        Span<float> values = stackalloc float[18];
        Write(values, 0, t.LocalPosition);
        var r = t.LocalRotation;
        (values[3], values[4], values[5], values[6]) = (r.X, r.Y, r.Z, r.W);
        Write(values, 7, t.LocalScale);
        values[10] = t.GameObject.ActiveSelf ? 1f : 0f;
        int count = 11;
        if (t is RectTransform rect)
        {
            (values[11], values[12], values[13], values[14]) = (rect.AnchorMin.X, rect.AnchorMin.Y, rect.AnchorMax.X, rect.AnchorMax.Y);
            (values[15], values[16]) = (rect.SizeDelta.X, rect.SizeDelta.Y);
            count = 17;
        }
        // Only filled slots are hashed: 11 floats (44 bytes) for a plain transform, 17 (68 bytes)
        // for a rect.
        Floats(h, values[..count]);
        int objects = 1;
        for (int i = 0; i < t.ChildCount; i++)
        {
            objects += Object(h, t.GetChild(i));
        }
        return objects;
    }

    private static void Write(Span<float> values, int at, Vector3 v) => (values[at], values[at + 1], values[at + 2]) = (v.X, v.Y, v.Z);

    /// <summary>
    /// Two runs with equal placements still part here if their generators stand at different
    /// points.
    /// </summary>
    private static void Random(IncrementalHash h, Runtime runtime)
    {
        var (s0, s1, s2, s3) = runtime.Random.State;
        Span<byte> bytes = stackalloc byte[16];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, s0);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes[4..], s1);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes[8..], s2);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes[12..], s3);
        h.AppendData(bytes);
    }

    private static void Time(IncrementalHash h, Runtime runtime)
    {
        var time = runtime.Time;
        // One 4-byte int, three 8-byte doubles from offset 4 and three 4-byte floats from offset
        // 28 fill the 40 bytes; a new field needs a larger buffer.
        Span<byte> bytes = stackalloc byte[40];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, time.FrameCount);
        BinaryPrimitives.WriteDoubleLittleEndian(bytes[4..], time.Time);
        BinaryPrimitives.WriteDoubleLittleEndian(bytes[12..], time.UnscaledTime);
        BinaryPrimitives.WriteDoubleLittleEndian(bytes[20..], time.FixedTime);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[28..], time.TimeScale);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[32..], time.DeltaTime);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[36..], time.UnscaledDeltaTime);
        h.AppendData(bytes);
    }

    /// <summary>
    /// Hashes exact bit patterns without rounding: 1 becomes 00 00 80 3F, and 0 and -0 differ.
    /// </summary>
    private static void Floats(IncrementalHash h, ReadOnlySpan<float> values)
    {
        Span<byte> bytes = stackalloc byte[values.Length * 4];
        for (int i = 0; i < values.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes[(i * 4)..], values[i]);
        }
        h.AppendData(bytes);
    }

    /// <summary>
    /// The length prefix (in UTF-16 units) marks where a text ends, so "ab" then "c" differs from
    /// "a" then "bc".
    /// </summary>
    private static void Text(IncrementalHash h, string text)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, text.Length);
        h.AppendData(length);
        h.AppendData(Encoding.UTF8.GetBytes(text));
    }
}
