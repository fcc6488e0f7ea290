using System.Numerics;

namespace TinyTrials.Engine.Rendering;

/// <summary>
/// How a surface is drawn by the lit shader: a colour (its alpha makes it see-through), an
/// optional texture with offset and scale, a render queue, and named shader values. The shader
/// reads "_BendAmountX" (sideways bend with distance) and "_PlanePos" / "_PlaneNormal" (a clipping
/// plane); other names are kept for the game to read back.
/// </summary>
public sealed class Material
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";
    public const string BendAmountXName = "_BendAmountX";
    public const string PlanePositionName = "_PlanePos";
    public const string PlaneNormalName = "_PlaneNormal";
    public const int GeometryQueue = 2000;
    public const int TransparentQueue = 3000;

    /// <summary>Queues from here on are drawn after the opaque ones, sorted back to front.</summary>
    private const int FirstTransparentQueue = 2500;

    private readonly List<(string Name, Vector4 Value)> vectors = [];
    private readonly List<(string Name, float Value)> floats = [];
    private readonly List<(string Name, Vector2 Value)> textureOffsets = [];

    public Material(string name = "Material")
    {
        Name = name;
    }

    public Material(Color color, string name = "Material")
        : this(name)
    {
        Color = color;
    }

    /// <summary>A copy with its own values, as a renderer's instance material is made.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        RenderQueue = source.RenderQueue;
        vectors.AddRange(source.vectors);
        floats.AddRange(source.floats);
        textureOffsets.AddRange(source.textureOffsets);
    }

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    public Sprite? MainTexture { get; set; }

    public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public int RenderQueue { get; set; } = GeometryQueue;

    /// <summary>Drawn blended, after opaque things and without depth writes: by queue, or by a colour alpha below 1.</summary>
    public bool IsTransparent => RenderQueue >= FirstTransparentQueue || Color.A < 1f;

    /// <summary>Sets the queue to the transparent or the geometry one.</summary>
    public bool Transparent
    {
        get => RenderQueue >= FirstTransparentQueue;
        set => RenderQueue = value ? TransparentQueue : GeometryQueue;
    }

    public bool HasProperty(string name) =>
        name is ColorName or MainTextureName || IndexOf(floats, name) >= 0 || IndexOf(vectors, name) >= 0;

    public void SetFloat(string name, float value) => Set(floats, name, value);

    public float GetFloat(string name) => IndexOf(floats, name) is var i and >= 0 ? floats[i].Value : 0f;

    public void SetVector(string name, Vector4 value) => Set(vectors, name, value);

    public Vector4 GetVector(string name) => TryGetVector(name, out var v) ? v : Vector4.Zero;

    public bool TryGetVector(string name, out Vector4 value)
    {
        int i = IndexOf(vectors, name);
        value = i >= 0 ? vectors[i].Value : default;
        return i >= 0;
    }

    /// <summary>"_Color" is the main colour; other names are kept as vectors.</summary>
    public void SetColor(string name, Color color)
    {
        if (name == ColorName)
        {
            Color = color;
        }
        else
        {
            SetVector(name, color.ToVector4());
        }
    }

    public Color GetColor(string name)
    {
        if (name == ColorName)
        {
            return Color;
        }
        var v = GetVector(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>Only "_MainTex" reaches the shader; offsets of other names are only kept.</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == MainTextureName)
        {
            MainTextureOffset = offset;
        }
        else
        {
            Set(textureOffsets, name, offset);
        }
    }

    public Vector2 GetTextureOffset(string name)
    {
        if (name == MainTextureName)
        {
            return MainTextureOffset;
        }
        return IndexOf(textureOffsets, name) is var i and >= 0 ? textureOffsets[i].Value : Vector2.Zero;
    }

    public override string ToString() => Name;

    private static void Set<T>(List<(string Name, T Value)> list, string name, T value)
    {
        int i = IndexOf(list, name);
        if (i >= 0)
        {
            list[i] = (name, value);
        }
        else
        {
            list.Add((name, value));
        }
    }

    private static int IndexOf<T>(List<(string Name, T Value)> list, string name)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (string.Equals(list[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }
}
