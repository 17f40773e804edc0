/*
 * Checks generated meshes by measuring them instead of comparing vertex lists, so a builder may
 * reorder or split vertices in many cases without breaking a test. Tables of named build functions
 * feed the theories on volume, winding and normals, while the facts check texture coordinates,
 * outline triangulation, merging and transforming. MeshMeasure supplies the signed volume, the
 * winding normals and the area or triangle count facing a direction. The build functions run
 * inside each test, so a builder that throws fails just its own row.
 */
using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Runs counter-clockwise with one concave corner at (1, 1). Its area is 2 × 1 for the foot
    /// plus 1 × 2 for the upright, 4 in all, which the volumes and cap areas below rely on.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];

    /// <summary>Every closed builder with the volume it should enclose and a tolerance for faceting.</summary>
    private static readonly (string Name, Func<MeshData> Build, float Volume, float Tolerance)[] Closed =
    [
        ("box", () => MeshBuilder.Box(new Vector3(2f, 3f, 4f)), 24f, 1e-4f),
        ("tiled box", () => MeshBuilder.TiledBox(new Vector3(0.5f, 1f, 2f), 2f), 1f, 1e-4f),
        ("sphere", () => MeshBuilder.Sphere(1f, 32, 48), 4f / 3f * MathF.PI, 0.02f),
        ("cylinder", () => MeshBuilder.Cylinder(0.5f, 2f, 48), MathF.PI * 0.25f * 2f, 0.01f),
        ("torus", () => MeshBuilder.Torus(1f, 0.25f, 64, 24), 2f * MathF.PI * MathF.PI * 0.0625f, 0.02f),
        ("rounded panel", () => MeshBuilder.RoundedPanel(2f, 1f, 0.1f, 0.25f, 12), ((2f * 1f) - ((4f - MathF.PI) * 0.0625f)) * 0.1f, 0.01f),
        ("square panel", () => MeshBuilder.RoundedPanel(2f, 1f, 0.1f, 0f), 0.2f, 1e-4f),
        ("pill panel", () => MeshBuilder.RoundedPanel(2f, 1f, 0.1f, 5f, 12), ((2f * 1f) - ((4f - MathF.PI) * 0.25f)) * 0.1f, 0.01f),
        ("extruded L", () => MeshBuilder.Extrude(LShape, 0.5f), 4f * 0.5f, 1e-4f),
        ("extruded L, clockwise", () => MeshBuilder.Extrude([.. LShape.Reverse()], 0.5f), 4f * 0.5f, 1e-4f),
    ];

    /// <summary>
    /// Turns the Closed table into theory rows. A new entry there is picked up here and in
    /// AllShapes, so it must hold for the volume test and the normal test alike.
    /// </summary>
    public static TheoryData<string, Func<MeshData>, float, float> ClosedShapes
    {
        get
        {
            var data = new TheoryData<string, Func<MeshData>, float, float>();
            foreach ((string name, Func<MeshData> build, float volume, float tolerance) in Closed)
            {
                data.Add(name, build, volume, tolerance);
            }

            return data;
        }
    }

    /// <summary>
    /// Adds the open shapes to the closed ones. They enclose no volume, so they can't go in Closed,
    /// but their normals and winding must still agree.
    /// </summary>
    public static TheoryData<string, Func<MeshData>> AllShapes
    {
        get
        {
            var data = new TheoryData<string, Func<MeshData>>
            {
                { "quad", () => MeshBuilder.Quad(1f, 2f) },
                { "plane", () => MeshBuilder.Plane(3f, 2f, 3f, 2f) },
                { "open cylinder", () => MeshBuilder.Cylinder(1f, 1f, 5, caps: false) },
            };
            foreach ((string name, Func<MeshData> build, _, _) in Closed)
            {
                data.Add(name, build);
            }

            return data;
        }
    }

    /// <summary>Shapes whose every point sees the centre from inside, so normals must point away from it.</summary>
    public static TheoryData<string, Func<MeshData>> ConvexShapes => new()
    {
        { "box", () => MeshBuilder.Box(new Vector3(1f, 2f, 3f)) },
        { "sphere", () => MeshBuilder.Sphere(0.7f, 8, 12) },
        { "cylinder", () => MeshBuilder.Cylinder(0.5f, 1f, 12) },
        { "rounded panel", () => MeshBuilder.RoundedPanel(1f, 0.6f, 0.2f, 0.1f, 4) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_enclose_their_volume_facing_outwards(string name, Func<MeshData> build, float volume, float tolerance)
    {
        MeshData mesh = build();

        // The tolerance is a fraction of the volume: the sphere's 0.02 allows about 0.084 around
        // 4.19, since flat facets cut inside the curve. An inside-out mesh gives a negative volume
        // and fails by far more than that.
        Assert.True(MathF.Abs(MeshMeasure.SignedVolume(mesh) - volume) <= volume * tolerance, $"{name}: {MeshMeasure.SignedVolume(mesh)} vs {volume}");
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Vertex_normals_are_unit_and_agree_with_the_winding(string name, Func<MeshData> build)
    {
        MeshData mesh = build();

        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.All(mesh.Uvs, uv => Assert.True(float.IsFinite(uv.X) && float.IsFinite(uv.Y), name));
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            Vector3 face = MeshMeasure.WindingNormal(mesh, t);
            // A triangle with no area has a zero cross product and so no facing. Catching it here
            // gives a clearer message than the winding check below, which it would fail too.
            Assert.True(face.LengthSquared() > 0f, $"{name}: triangle {t} is degenerate");
            for (int k = 0; k < 3; k++)
            {
                // Smooth shading tilts vertex normals away from the face, so only a positive dot
                // product is asked for: each corner's normal must lie within 90 degrees of the
                // winding normal.
                Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[(t * 3) + k]]) > 0f, $"{name}: triangle {t} winds against its normals");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void Normals_of_convex_shapes_point_away_from_the_centre(string name, Func<MeshData> build)
    {
        MeshData mesh = build();
        // Taken from the bounds instead of assuming the origin, so the check doesn't depend on
        // where the builder places the shape.
        Vector3 centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;

        for (int i = 0; i < mesh.VertexCount; i++)
        {
            // The winding test can't see a mesh whose normals and winding are both flipped,
            // because they still agree. Comparing with the direction from the centre catches that.
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i] - centre) > 0f, $"{name}: vertex {i}");
        }
    }

    [Fact]
    public void Box_faces_each_map_the_whole_texture_times_the_scale()
    {
        MeshData box = MeshBuilder.Box(new Vector3(1f, 2f, 3f), uvScale: 2f);

        Assert.Equal(24, box.VertexCount);
        for (int face = 0; face < 6; face++)
        {
            // Relies on the builder storing the four vertices of a face next to each other, 6 × 4
            // = 24 in all. Sharing corners between faces would break this slice as well as the
            // count.
            Vector2[] uvs = box.Uvs[(face * 4)..((face * 4) + 4)];
            // The smallest and largest coordinates over the four corners must be 0 and the scale
            // of 2, whichever corner comes first.
            Assert.Equal(Vector2.Zero, uvs.Aggregate(Vector2.Min));
            Assert.Equal(new Vector2(2f), uvs.Aggregate(Vector2.Max));
        }

        Assert.Equal(new Vector3(-0.5f, -1f, -1.5f), box.BoundsMin);
        Assert.Equal(new Vector3(0.5f, 1f, 1.5f), box.BoundsMax);
    }

    [Fact]
    public void Tiled_box_repeats_the_texture_per_metre()
    {
        MeshData box = MeshBuilder.TiledBox(new Vector3(4f, 2f, 0.5f), tilesPerMetre: 0.5f);

        // The front face (+Z) is 4 m by 2 m.
        int front = Array.FindIndex(box.Normals, n => n == Vector3.UnitZ);
        // 4 m × 0.5 tiles gives 2 repeats across and 2 m × 0.5 gives 1 up. The slice needs the
        // front face's four vertices to follow the first one whose normal is +Z.
        Vector2 max = box.Uvs[front..(front + 4)].Aggregate(Vector2.Max);
        Assert.Equal(new Vector2(2f, 1f), max);
    }

    [Fact]
    public void A_quad_shows_its_picture_upright_from_the_front()
    {
        MeshData quad = MeshBuilder.Quad(2f, 1f);

        Assert.All(quad.Normals, n => Assert.Equal(Vector3.UnitZ, n));
        // The top left corner takes (0, 0) and the bottom right (1, 1), so V grows downwards,
        // matching images stored from the top row. IndexOf needs an exact position; a missing
        // corner gives -1 and the lookup throws.
        Assert.Equal(Vector2.Zero, quad.Uvs[Array.IndexOf(quad.Positions, new Vector3(-1f, 0.5f, 0f))]);
        Assert.Equal(Vector2.One, quad.Uvs[Array.IndexOf(quad.Positions, new Vector3(1f, -0.5f, 0f))]);
        Assert.Equal(2, MeshMeasure.TrianglesFacing(quad, Vector3.UnitZ));
    }

    [Fact]
    public void A_plane_faces_up_with_v_growing_towards_plus_z()
    {
        MeshData plane = MeshBuilder.Plane(4f, 2f, tilesU: 4f, tilesV: 2f);

        Assert.Equal(2, MeshMeasure.TrianglesFacing(plane, Vector3.UnitY));
        // The smallest X and Z take (0, 0), and the opposite corner takes the tile counts
        // themselves, so the texture repeats 4 times along X and 2 along Z.
        Assert.Equal(new Vector2(0f, 0f), plane.Uvs[Array.IndexOf(plane.Positions, new Vector3(-2f, 0f, -1f))]);
        Assert.Equal(new Vector2(4f, 2f), plane.Uvs[Array.IndexOf(plane.Positions, new Vector3(2f, 0f, 1f))]);
    }

    [Fact]
    public void An_open_cylinder_has_no_caps()
    {
        MeshData open = MeshBuilder.Cylinder(1f, 1f, 16, caps: false);

        Assert.Equal(0, MeshMeasure.TrianglesFacing(open, Vector3.UnitY));
        // 16 segments × 2 triangles per wall quad. The total also rules out a bottom cap, which
        // the upward count above wouldn't notice.
        Assert.Equal(32, open.TriangleCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Extruding_an_L_in_either_winding_gives_two_caps_and_six_walls(bool clockwise)
    {
        // Reversing the points makes the outline clockwise. The result must be the same solid, so
        // Extrude has to cope with both directions.
        Vector2[] outline = clockwise ? [.. LShape.Reverse()] : LShape;

        MeshData mesh = MeshBuilder.Extrude(outline, 1f);

        // Four triangles per cap, two per wall.
        Assert.Equal((4 * 2) + (6 * 2), mesh.TriangleCount);
        // The L's area, 2 + 2. The last argument is the number of decimal places compared.
        Assert.Equal(4f, MeshMeasure.AreaFacing(mesh, Vector3.UnitZ), 4);
        Assert.Equal(4f, MeshMeasure.AreaFacing(mesh, -Vector3.UnitZ), 4);
        // A depth of 1 is centred on z = 0, so the front cap lies at 0.5.
        Assert.Equal(0.5f, mesh.BoundsMax.Z);
    }

    [Fact]
    public void Extruding_a_spiky_concave_outline_covers_it_exactly_once()
    {
        // A comb with five teeth: every gap is a concave notch that a careless ear test would bridge.
        var comb = new List<Vector2> { new(0, 0), new(9, 0) };
        // Walks the teeth from right to left to keep the outline counter-clockwise after the base
        // edge from (0, 0) to (9, 0). Tooth 4 spans x from 8 to 9, and the notch after it drops to
        // y = 1 between x = 8 and 7.
        for (int tooth = 4; tooth >= 0; tooth--)
        {
            comb.Add(new Vector2((tooth * 2) + 1, 4));
            comb.Add(new Vector2(tooth * 2, 4));
            // The leftmost tooth has no notch after it: its last point (0, 4) closes straight down
            // to (0, 0).
            if (tooth > 0)
            {
                comb.Add(new Vector2(tooth * 2, 1));
                comb.Add(new Vector2((tooth * 2) - 1, 1));
            }
        }

        // A strip 9 wide and 1 high, plus five teeth each 1 wide and rising 3 above it: 24.
        float area = 9f + (5f * 3f);

        MeshData mesh = MeshBuilder.Extrude(comb, 1f);

        // Overlapping or flipped cap triangles would change the area facing the front.
        Assert.Equal(area, MeshMeasure.AreaFacing(mesh, Vector3.UnitZ), 3);
        Assert.Equal(area, MeshMeasure.AreaFacing(mesh, -Vector3.UnitZ), 3);
        // With a depth of 1 the volume equals the cap area, so this also checks that the walls
        // close the solid.
        Assert.Equal(area, MeshMeasure.SignedVolume(mesh), 3);
    }

    [Fact]
    public void Repeated_and_collinear_outline_points_are_harmless()
    {
        // A 2 by 2 square with (1, 0) given twice in the middle of a straight edge and the first
        // point repeated at the end. None of these may add area or leave a gap.
        Vector2[] square = [new(0, 0), new(1, 0), new(1, 0), new(2, 0), new(2, 2), new(0, 2), new(0, 0)];

        MeshData mesh = MeshBuilder.Extrude(square, 1f);

        Assert.Equal(4f, MeshMeasure.AreaFacing(mesh, Vector3.UnitZ), 4);
        Assert.Equal(4f, MeshMeasure.SignedVolume(mesh), 4);
    }

    /// <summary>
    /// Each row fails for its own reason. The bow tie's edges cross at (1, 1), and its two halves
    /// wind opposite ways, so its signed area is zero as well.
    /// </summary>
    public static TheoryData<string, Vector2[]> BadOutlines => new()
    {
        { "two points", [new(0, 0), new(1, 0)] },
        { "collinear", [new(0, 0), new(1, 0), new(2, 0)] },
        { "bow tie", [new(0, 0), new(2, 2), new(2, 0), new(0, 2)] },
        { "not a number", [new(0, 0), new(1, 0), new(float.NaN, 1)] },
    };

    [Theory]
    [MemberData(nameof(BadOutlines))]
    public void Outlines_that_are_not_simple_polygons_are_refused(string name, Vector2[] outline)
    {
        // Throws accepts exactly ArgumentException, so a derived type such as
        // ArgumentOutOfRangeException would fail this test.
        ArgumentException error = Assert.Throws<ArgumentException>(() => MeshBuilder.Extrude(outline, 1f));
        Assert.False(string.IsNullOrWhiteSpace(error.Message), name);
    }

    [Fact]
    public void Sizes_and_segment_counts_are_checked()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Box(new Vector3(1f, 0f, 1f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Cylinder(1f, 1f, segments: 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Sphere(-1f));
        // Each count is acceptable by itself, but a 300 by 300 grid has about 90,000 points, more
        // than 16-bit indices can address. That is refused with a different exception from a bad
        // argument.
        Assert.Throws<InvalidOperationException>(() => MeshBuilder.Sphere(1f, rings: 300, segments: 300));
    }

    [Fact]
    public void Merge_places_each_part_and_keeps_its_indices_pointing_at_its_own_vertices()
    {
        MeshData box = MeshBuilder.Box(Vector3.One);
        MeshData ball = MeshBuilder.Sphere(0.5f, 6, 8);

        MeshData merged = MeshBuilder.Merge((box, Matrix4x4.Identity), (ball, Matrix4x4.CreateTranslation(0f, 2f, 0f)));

        Assert.Equal(box.VertexCount + ball.VertexCount, merged.VertexCount);
        Assert.Equal(box.TriangleCount + ball.TriangleCount, merged.TriangleCount);
        // The ball's top is its radius 0.5 above its new centre at y = 2; in X and Z both parts
        // reach 0.5.
        Assert.Equal(new Vector3(0.5f, 2.5f, 0.5f), merged.BoundsMax);
        // Moving a closed mesh leaves its signed volume unchanged, so the parts must add up
        // wherever they are placed.
        Assert.Equal(MeshMeasure.SignedVolume(box) + MeshMeasure.SignedVolume(ball), MeshMeasure.SignedVolume(merged), 4);
        // The ball's indices come after the box's and must be shifted by the box's vertex count,
        // or they would draw box vertices.
        Assert.All(merged.Indices[(box.Indices.Length)..], i => Assert.True(i >= box.VertexCount));
    }

    [Fact]
    public void Mirrored_and_stretched_parts_still_face_outwards()
    {
        MeshData panel = MeshBuilder.RoundedPanel(1f, 1f, 0.2f, 0.2f, 4);
        // The scale has determinant -3: it triples the volume and mirrors the shape.
        // System.Numerics multiplies row vectors, so the scale applies before the rotation.
        Matrix4x4 mirror = Matrix4x4.CreateScale(-1f, 3f, 1f) * Matrix4x4.CreateRotationY(0.7f);

        MeshData moved = MeshBuilder.Transform(panel, mirror);

        // Mirroring reverses the winding, so unless Transform turns the triangles round again the
        // signed volume comes out as -3 times the panel's.
        Assert.Equal(MeshMeasure.SignedVolume(panel) * 3f, MeshMeasure.SignedVolume(moved), 4);
        for (int t = 0; t < moved.TriangleCount; t++)
        {
            Vector3 face = MeshMeasure.WindingNormal(moved, t);
            Vector3 n = moved.Normals[moved.Indices[t * 3]];
            // Stretching by 3 changes the length of a transformed normal, so it has to be
            // normalised again.
            Assert.InRange(n.Length(), 0.999f, 1.001f);
            Assert.True(Vector3.Dot(face, n) > 0f);
        }
    }

    [Fact]
    public void Merge_refuses_more_vertices_than_16_bit_indices_reach()
    {
        // One ball must fit within 65,536 vertices by itself while five together must not, so the
        // refusal comes from Merge and not from Sphere. Keep that in mind when changing the
        // counts.
        MeshData ball = MeshBuilder.Sphere(1f, 128, 127);

        Assert.Throws<ArgumentException>(() => MeshBuilder.Merge((ball, Matrix4x4.Identity), (ball, Matrix4x4.Identity), (ball, Matrix4x4.Identity), (ball, Matrix4x4.Identity), (ball, Matrix4x4.Identity)));
    }
}
