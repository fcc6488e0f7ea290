/*
 * Checks how materials are shared between renderers, how named properties are stored and copied,
 * and when a material counts as transparent. Renderers start from one shared material, and reading
 * Material on one of them swaps in a private copy. The property tests work on Material directly
 * and need no runtime.
 */
using System.Numerics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void RendererMaterial_IsItsOwnCopy_MadeOnceAndLeavingTheSharedOneAlone()
    {
        TestRuntime.Create();
        var shared = new Material(Color.Red, "Paint");
        shared.SetFloat(Material.BendAmountXName, 0.003f);
        var a = Primitives.Create(PrimitiveType.Box).GetComponent<MeshRenderer>()!;
        var b = Primitives.Create(PrimitiveType.Box).GetComponent<MeshRenderer>()!;
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // The first read clones the shared material and puts the clone in a's shared slot as well,
        // so later reads return the same object and b is unaffected.
        var own = a.Material;
        own.Color = Color.Green;
        own.SetFloat(Material.BendAmountXName, -0.003f);

        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.Red, shared.Color);
        Assert.Equal(0.003f, shared.GetFloat(Material.BendAmountXName));
        Assert.Equal("Paint (Instance)", own.Name);
        // Assigning a shared material discards the private copy, so the next read has to make a
        // new one.
        a.SharedMaterial = shared;
        Assert.NotSame(own, a.Material);
    }

    [Fact]
    public void NamedProperties_KeepTheirValues_AndTheMainNamesMapToTheMainFields()
    {
        var m = new Material();
        m.SetVector(Material.PlanePositionName, new Vector4(1f, 2f, 3f, 0f));
        // Written by name but read back through the Color property below: both must reach the same
        // value, as must the main texture's offset.
        m.SetColor(Material.ColorName, Color.Blue);
        m.SetColor("_EmissionColor", new Color(0.5f, 0.25f, 0f));
        m.SetTextureOffset(Material.MainTextureName, new Vector2(0.5f, 2f));
        m.SetTextureOffset("_DetailTex", new Vector2(3f, 4f));

        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), m.GetVector(Material.PlanePositionName));
        Assert.Equal(Color.Blue, m.Color);
        Assert.Equal(new Color(0.5f, 0.25f, 0f), m.GetColor("_EmissionColor"));
        Assert.Equal(new Vector2(0.5f, 2f), m.MainTextureOffset);
        Assert.Equal(new Vector2(3f, 4f), m.GetTextureOffset("_DetailTex"));
        Assert.True(m.HasProperty(Material.PlanePositionName));
        Assert.False(m.HasProperty(Material.PlaneNormalName));
        // An unset float reads as 0 without an error; HasProperty or a TryGet call is what tells
        // unset from zero.
        Assert.Equal(0f, m.GetFloat("_Missing"));
        Assert.False(m.TryGetVector(Material.PlaneNormalName, out _));

        // The copy owns its values: zeroing the vector in it must leave m unchanged, while the
        // texture offsets come along.
        var copy = new Material(m);
        copy.SetVector(Material.PlanePositionName, Vector4.Zero);
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), m.GetVector(Material.PlanePositionName));
        Assert.Equal(new Vector2(3f, 4f), copy.GetTextureOffset("_DetailTex"));
    }

    /// <summary>
    /// Either cause is enough: alpha 0.5 in the geometry queue, or the transparent queue at full
    /// alpha. Queue 2450 at full alpha still counts as opaque.
    /// </summary>
    [Theory]
    [InlineData(1f, Material.GeometryQueue, false)]
    [InlineData(0.5f, Material.GeometryQueue, true)]
    [InlineData(1f, Material.TransparentQueue, true)]
    [InlineData(1f, 2450, false)]
    public void Transparency_ComesFromTheQueueOrTheColoursAlpha(float alpha, int queue, bool transparent)
    {
        var m = new Material(Color.White.WithAlpha(alpha)) { RenderQueue = queue };
        Assert.Equal(transparent, m.IsTransparent);
    }
}
