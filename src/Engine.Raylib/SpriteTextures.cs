using Raylib_cs;
using TinyTrials.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// GPU textures of the game's code-drawn sprites, made on first use and refreshed when a sprite's
/// version moves on. Shared by the scene and interface drawing; needs the window to be open.
/// </summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<int, (Texture2D Texture, int Version)> textures = [];
    private readonly bool mipmapped;

    public SpriteTextures()
    {
    }

    /// <summary>With mipmaps and clamped edges when <paramref name="mipmapped"/>: for pictures drawn much smaller than painted, as icons are.</summary>
    public SpriteTextures(bool mipmapped) => this.mipmapped = mipmapped;

    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.Id, out var entry))
        {
            if (entry.Version != sprite.Version)
            {
                // a picture that keeps changing (a video) is made again by the driver, without allocating
                UpdateTexture(entry.Texture, sprite.Pixels);
                var updated = entry.Texture;
                if (mipmapped)
                {
                    GenTextureMipmaps(ref updated);
                }
                textures[sprite.Id] = (updated, sprite.Version);
                return updated;
            }
            return entry.Texture;
        }
        var texture = Upload(sprite);
        textures[sprite.Id] = (texture, sprite.Version);
        return texture;
    }

    /// <summary>Whether the sprite has a texture here already.</summary>
    public bool Holds(Sprite sprite) => textures.ContainsKey(sprite.Id);

    public void Dispose()
    {
        foreach (var entry in textures.Values)
        {
            UnloadTexture(entry.Texture);
        }
        textures.Clear();
    }

    private Texture2D Upload(Sprite sprite)
    {
        Texture2D texture;
        if (mipmapped)
        {
            texture = MipChain.Load(sprite.Pixels, sprite.Width, sprite.Height, PixelFormat.UncompressedR8G8B8A8);
            sprite.ReleasePixels();
            SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
        fixed (byte* pixels = sprite.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }
        // the texture is the copy that is drawn from now on
        sprite.ReleasePixels();
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
