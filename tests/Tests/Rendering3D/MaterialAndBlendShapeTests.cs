/*
 * Tests two things that renderers keep for themselves: their material and their blend shape
 * weights. Several renderers can share one material until one asks for its Material to write to
 * it, at which point it gets a copy, while DrawnMaterial shows what is in use without making one.
 * Weights belong to the renderer and not to the mesh, and BlendVersion tells a view when the
 * blended vertices are out of date. The blend tests share a three-vertex mesh with two shapes.
 */
using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Rendering3D;

public sealed class MaterialAndBlendShapeTests
{
    [Fact]
    public void Texture_offsets_are_kept_per_named_texture()
    {
        var material = new Material();
        Assert.Equal(Vector2.Zero, material.GetTextureOffset("_MainTex"));
        // A name that was never set answers with the neutral values, offset zero and scale one,
        // and does not throw.
        Assert.Equal(Vector2.Zero, material.GetTextureOffset("_Unknown"));
        Assert.Equal(Vector2.One, material.GetTextureScale("_Unknown"));

        material.SetTextureOffset("_MainTex", new Vector2(0.25f, 0.5f));
        material.SetTextureOffset("_DetailTex", new Vector2(-1f, 0f));

        // The main texture's property and its named entry are one value.
        Assert.Equal(new Vector2(0.25f, 0.5f), material.TextureOffset);
        material.TextureOffset = new Vector2(0.75f, 0f);
        Assert.Equal(new Vector2(0.75f, 0f), material.GetTextureOffset(Material.MainTexture));
        // Writing the main texture's offset must not spill into the entry of another texture.
        Assert.Equal(new Vector2(-1f, 0f), material.GetTextureOffset("_DetailTex"));
    }

    [Fact]
    public void Writing_one_renderers_material_leaves_its_siblings_and_the_asset_alone()
    {
        var wood = new Material("Wood") { Color = ColorRgba.White };
        // Declared outside because the object is created inside the setup callback but needed
        // after it.
        TenRooms.Engine.SceneObject? template = null;
        using var host = TenRooms.Tests.Engine.EngineFixtures.Host("Scene", world =>
        {
            world.CreateObject("Left").AddComponent(new MeshRenderer { Material = wood });
            world.CreateObject("Right").AddComponent(new MeshRenderer { Material = wood });
            template = world.CreateObject("Template");
            // Reading Material here already gives the template a copy, so painting it black leaves
            // the shared wood white.
            template.AddComponent(new MeshRenderer { Material = wood }).Material!.Color = ColorRgba.Black;
        });
        var left = host.Find("Left").Require<MeshRenderer>();
        var right = host.Find("Right").Require<MeshRenderer>();

        left.Material!.Color = new ColorRgba(1f, 0f, 0f, 1f);
        left.Material.Texture = new ImageData(1, 1);

        Assert.Equal(new ColorRgba(1f, 0f, 0f, 1f), left.DrawnMaterial!.Color);
        // Right is examined through DrawnMaterial, which hands back the shared object and leaves
        // HasOwnMaterial false.
        Assert.Same(wood, right.DrawnMaterial);
        Assert.Equal(ColorRgba.White, wood.Color);
        Assert.Null(wood.Texture);
        Assert.False(right.HasOwnMaterial);

        // A clone keeps the template's own look as a copy of its own.
        var copy = host.World.Instantiate(template!).Require<MeshRenderer>();
        // Painting the clone white would turn the template white as well if the two still held one
        // material.
        copy.Material!.Color = ColorRgba.White;
        Assert.Equal(ColorRgba.Black, template!.Require<MeshRenderer>().DrawnMaterial!.Color);

        // Setting a material again shares it once more.
        left.Material = wood;
        // Assigning drops the private red copy, so the renderer draws the very same object as its
        // sibling again.
        Assert.Same(wood, left.DrawnMaterial);
    }

    [Fact]
    public void A_cloned_material_scrolls_on_its_own()
    {
        var original = new Material { Color = ColorRgba.Black, Transparent = true };
        original.SetTextureOffset("_MainTex", new Vector2(0.1f, 0f));
        var copy = original.Clone();

        // The offsets must be copied in depth: if both materials held one table, the original
        // would now read 0.9 too.
        copy.SetTextureOffset("_MainTex", new Vector2(0.9f, 0f));

        Assert.Equal(new Vector2(0.1f, 0f), original.TextureOffset);
        Assert.Equal(new Vector2(0.9f, 0f), copy.TextureOffset);
        Assert.True(copy.Transparent);
        Assert.Equal(ColorRgba.Black, copy.Color);
    }

    /// <summary>
    /// Values outside the range go to the nearer end. NaN needs a case of its own, because
    /// comparisons with it are false and a plain clamp would let it through.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f)]
    [InlineData(-10f, 0f)]
    [InlineData(250f, 100f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 100f)]
    public void Blend_weights_are_held_between_0_and_100(float set, float expected)
    {
        var renderer = new MeshRenderer { Mesh = Cushion() };
        renderer.SetBlendShapeWeight(1, set);
        Assert.Equal(expected, renderer.GetBlendShapeWeight(1));
        // Writing shape 1 must leave shape 0 at its starting weight.
        Assert.Equal(0f, renderer.GetBlendShapeWeight(0));
    }

    [Fact]
    public void Blend_weights_tell_the_view_when_to_blend_again()
    {
        var renderer = new MeshRenderer { Mesh = Cushion() };
        Assert.False(renderer.IsBlended);
        var version = renderer.BlendVersion;

        // Writing the weight it already has must not raise the version, or a view would blend
        // again for nothing.
        renderer.SetBlendShapeWeight(0, 0f);
        Assert.Equal(version, renderer.BlendVersion);

        renderer.SetBlendShapeWeight(0, 40f);
        Assert.True(renderer.IsBlended);
        Assert.NotEqual(version, renderer.BlendVersion);

        // A new mesh starts from its base shape.
        renderer.Mesh = Cushion();
        // The weight of 40 set on the old mesh must not carry over to the new one.
        Assert.False(renderer.IsBlended);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_shape_the_mesh_does_not_have_is_an_error(int index)
    {
        var renderer = new MeshRenderer { Mesh = Cushion() };
        // The mesh has shapes 0 and 1, so -1 and 2 are the first indexes outside on either side.
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.SetBlendShapeWeight(index, 10f));
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.GetBlendShapeWeight(index));
        // Without a mesh there are no shapes, so even index 0 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => new MeshRenderer().SetBlendShapeWeight(0, 10f));
    }

    [Fact]
    public void Bounds_hold_every_shape_at_full_weight()
    {
        var renderer = new MeshRenderer { Mesh = Cushion() };
        var (min, max) = renderer.LocalBounds;
        // The base is a unit triangle at z = 0; "Squash" pulls the top down 0.5 and "Puff" pushes it out 0.25.
        Assert.Equal(new Vector3(0f, 0f, 0f), min);
        // The top stays at 1 although "Squash" lowers it to 0.5, because the unblended base counts
        // too. Bounds made this way hold while weights change.
        Assert.Equal(new Vector3(1f, 1f, 0.25f), max);
    }

    private static MeshData Cushion()
    {
        Vector3[] positions = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)];
        Vector3[] normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ];
        Vector2[] uvs = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY];
        // A shape stores one offset per vertex, in the order of the positions. The order in the
        // mesh sets the index: "Squash" is 0 and "Puff" is 1.
        BlendShape squash = new("Squash", [Vector3.Zero, Vector3.Zero, new(0, -0.5f, 0)]);
        BlendShape puff = new("Puff", [new(0, 0, 0.25f), Vector3.Zero, Vector3.Zero]);
        return new MeshData(positions, normals, uvs, [0, 1, 2], [squash, puff]);
    }
}
