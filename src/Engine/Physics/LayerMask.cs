using TinyTrials.Engine.Diagnostics;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// A set of the 32 object layers, one bit each, and the table of layer names. The built-in
/// layers are fixed; the game names its own (8 to 31) once at start-up.
/// </summary>
public struct LayerMask
{
    public const int LayerCount = 32;
    public const int FirstGameLayer = 8;

    private static readonly Lock Gate = new();
    private static readonly string[] Names = BuiltInNames();

    public LayerMask(int value) => Value = value;

    public int Value { get; set; }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }

    /// <summary>The layer index of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string layerName)
    {
        lock (Gate)
        {
            return Array.IndexOf(Names, layerName);
        }
    }

    /// <summary>The name of a layer, or the empty string for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer)
    {
        if ((uint)layer >= LayerCount)
        {
            return "";
        }
        lock (Gate)
        {
            return Names[layer];
        }
    }

    /// <summary>
    /// Names a game layer. Naming it again with the same name is harmless; a built-in layer, an
    /// index out of range or a name already used by another layer is refused with a warning.
    /// </summary>
    public static bool SetLayerName(int layer, string layerName)
    {
        if (layer < FirstGameLayer || layer >= LayerCount || string.IsNullOrEmpty(layerName))
        {
            Log.Warning($"Layer {layer} cannot be named \"{layerName}\": game layers are {FirstGameLayer} to {LayerCount - 1}.");
            return false;
        }
        lock (Gate)
        {
            int existing = Array.IndexOf(Names, layerName);
            if (existing == layer)
            {
                return true;
            }
            if (existing >= 0 || Names[layer].Length > 0)
            {
                Log.Warning($"Layer {layer} cannot be named \"{layerName}\": the name or the layer is taken.");
                return false;
            }
            Names[layer] = layerName;
            return true;
        }
    }

    public readonly bool Contains(int layer) => (uint)layer < LayerCount && (Value & (1 << layer)) != 0;

    public override readonly string ToString() => $"LayerMask(0x{Value:X8})";

    private static string[] BuiltInNames()
    {
        var names = new string[LayerCount];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
