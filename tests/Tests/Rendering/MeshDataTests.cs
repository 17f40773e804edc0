/*
 * Tests the mesh container itself: what its constructor refuses, when its cached bounds and
 * version change, and how blend shapes are mixed. One small triangle serves as the base geometry,
 * and Face adds two blend shapes to it. Blending writes into a buffer owned by the caller, so the
 * tests look at that buffer and also check that the mesh's own positions stay as they were.
 */
using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Rendering;

public sealed class MeshDataTests
{
    /// <summary>
    /// Shared by all tests in the class, so a test that edits positions must hand the mesh a copy,
    /// as [.. Triangle] does.
    /// </summary>
    private static readonly Vector3[] Triangle = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)];
    private static readonly Vector3[] Up = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ];
    private static readonly Vector2[] Uvs = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY];

    /// <summary>
    /// Each row breaks one rule of the constructor, for example index 3 where the vertices are 0 to
    /// 2. The rows hold functions so that the exception is thrown inside the assertion and not
    /// while the data is being built.
    /// </summary>
    public static TheoryData<string, Func<MeshData>> Malformed => new()
    {
        { "normals too short", () => new MeshData(Triangle, Up[..2], Uvs, [0, 1, 2]) },
        { "uvs too long", () => new MeshData(Triangle, Up, [.. Uvs, Vector2.One], [0, 1, 2]) },
        { "index past the end", () => new MeshData(Triangle, Up, Uvs, [0, 1, 3]) },
        { "partial triangle", () => new MeshData(Triangle, Up, Uvs, [0, 1]) },
        { "blend shape too short", () => new MeshData(Triangle, Up, Uvs, [0, 1, 2], [new BlendShape("smile", new Vector3[2])]) },
        { "blend normals too short", () => new MeshData(Triangle, Up, Uvs, [0, 1, 2], [new BlendShape("smile", new Vector3[3], new Vector3[1])]) },
        { "too many vertices", () => new MeshData(new Vector3[MeshData.MaxVertices + 1], new Vector3[MeshData.MaxVertices + 1], new Vector2[MeshData.MaxVertices + 1], []) },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_geometry_is_refused(string name, Func<MeshData> build)
    {
        // ThrowsAny also accepts types derived from ArgumentException, so the rows needn't agree
        // on the exact one.
        ArgumentException error = Assert.ThrowsAny<ArgumentException>(build);
        Assert.False(string.IsNullOrWhiteSpace(error.Message), name);
    }

    [Fact]
    public void Every_vertex_a_16_bit_index_can_reach_is_allowed()
    {
        // The highest 16-bit index is 65,535, which needs 65,536 vertices. This is the largest
        // mesh allowed; the last Malformed row is one vertex larger.
        var mesh = new MeshData(new Vector3[MeshData.MaxVertices], new Vector3[MeshData.MaxVertices], new Vector2[MeshData.MaxVertices], [0, 1, ushort.MaxValue]);

        Assert.Equal(65536, mesh.VertexCount);
    }

    [Fact]
    public void Editing_in_place_then_marking_it_changed_moves_the_bounds_and_the_version()
    {
        var mesh = new MeshData([.. Triangle], Up, Uvs, [0, 1, 2]);
        int before = mesh.Version;

        mesh.Positions[1] = new Vector3(5f, -2f, 1f);
        // Writing to the array doesn't touch the bounds, which keep their old values until
        // MarkChanged recomputes them.
        Assert.Equal(new Vector3(1f, 1f, 0f), mesh.BoundsMax);
        mesh.MarkChanged();

        Assert.True(mesh.Version > before);
        // The corners are now (0, 0, 0), (5, -2, 1) and (0, 1, 0), so the minimum and maximum each
        // mix coordinates from different vertices.
        Assert.Equal(new Vector3(0f, -2f, 0f), mesh.BoundsMin);
        Assert.Equal(new Vector3(5f, 1f, 1f), mesh.BoundsMax);
    }

    /// <summary>
    /// At full weight "raise" lifts vertex 2 by 2 along Z and tilts its normal; "widen" moves
    /// vertex 1 by 1 along X and carries no normals. Each shape leaves the other's vertex alone, so
    /// their effects can be told apart.
    /// </summary>
    private static MeshData Face() => new(
        [.. Triangle],
        Up,
        Uvs,
        [0, 1, 2],
        [
            new BlendShape("raise", [Vector3.Zero, Vector3.Zero, new Vector3(0f, 0f, 2f)], [Vector3.Zero, Vector3.Zero, new Vector3(0f, 2f, -1f)]),
            new BlendShape("widen", [Vector3.Zero, new Vector3(1f, 0f, 0f), Vector3.Zero]),
        ]);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 1f)]
    [InlineData(100f, 2f)]
    [InlineData(150f, 2f)]
    [InlineData(-20f, 0f)]
    public void Blending_scales_each_shape_by_its_weight_out_of_100(float weight, float expectedZ)
    {
        MeshData face = Face();
        var positions = new Vector3[3];

        // Only one weight is given for two shapes: the missing one counts as zero, so vertex 1
        // stays put. Weights outside 0 to 100 are clamped, which is why 150 gives the same 2 as
        // 100.
        face.BlendPositions([weight], positions);

        Assert.Equal(new Vector3(0f, 1f, expectedZ), positions[2]);
        Assert.Equal(Triangle[1], positions[1]);
    }

    [Fact]
    public void Blend_shapes_add_up_and_leave_the_base_mesh_alone()
    {
        MeshData face = Face();
        // One slot more than the mesh has vertices, which is allowed; only a shorter buffer is
        // refused.
        var positions = new Vector3[4];

        face.BlendPositions([100f, 50f], positions);

        // 1 + 0.5 × 1 from "widen" at half weight; "raise" doesn't move this vertex.
        Assert.Equal(new Vector3(1.5f, 0f, 0f), positions[1]);
        Assert.Equal(new Vector3(0f, 1f, 2f), positions[2]);
        Assert.Equal(Triangle, face.Positions);
    }

    [Fact]
    public void Blended_normals_are_renormalised_and_shapes_without_normals_leave_them_be()
    {
        MeshData face = Face();
        var normals = new Vector3[3];

        face.BlendNormals([50f, 100f], normals);

        // Half of the delta (0, 2, -1) added to (0, 0, 1) gives (0, 1, 0.5), which is then brought
        // back to unit length.
        Assert.Equal(Vector3.Normalize(new Vector3(0f, 1f, 0.5f)), normals[2]);
        Assert.Equal(Vector3.UnitZ, normals[1]);
        // Reusing the buffer shows that its old contents are overwritten, not added to.
        face.BlendNormals([0f, 100f], normals);
        Assert.Equal(Up, normals);
    }

    [Fact]
    public void Blending_checks_the_weights_and_the_buffer()
    {
        MeshData face = Face();

        // Three weights for two shapes is an error, although fewer weights than shapes is not.
        Assert.Throws<ArgumentException>(() => face.BlendPositions([0f, 0f, 0f], new Vector3[3]));
        Assert.Throws<ArgumentException>(() => face.BlendPositions([0f], new Vector3[2]));
        Assert.Equal(1, face.FindBlendShape("widen"));
        Assert.Equal(-1, face.FindBlendShape("frown"));
    }
}
