using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

public static partial class Props
{
    /// <summary>
    /// Two brass posts on round feet with a velvet rope sagging between them, <paramref name="width"/> apart,
    /// for a floor anchor between the posts: keeps visitors off an exhibit.
    /// </summary>
    public static Prop VelvetRope(float width = 1.4f, Look? velvet = null, Look? metal = null) => new("Velvet Rope", p =>
    {
        const float post = 0.92f, sag = 0.14f;
        var brass = metal ?? Looks.Brass;
        var rope = velvet ?? Looks.Painted("Velvet", new(0.55f, 0.05f, 0.09f, 1f));
        foreach (var x in new[] { -width / 2f, width / 2f })
        {
            p.Cylinder(brass, 0.13f, 0.03f, new Vector3(x, 0.015f, 0f), 20);
            p.Cylinder(brass, 0.022f, post, new Vector3(x, post / 2f, 0f), 12);
            p.Sphere(brass, 0.04f, new Vector3(x, post + 0.03f, 0f), null, 8, 12);
        }
        // The rope in short straight pieces along a parabola, hooked just under the balls.
        const int pieces = 10;
        var top = post - 0.03f;
        Vector2 At(int i)
        {
            var t = (i / (float)pieces) - 0.5f;
            return new Vector2(t * width, top - (sag * (1f - (4f * t * t))));
        }
        for (var i = 0; i < pieces; i++)
        {
            var (a, b) = (At(i), At(i + 1));
            var d = b - a;
            var tilt = MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI;
            p.Cylinder(rope, 0.018f, d.Length() + 0.01f, new Vector3((a + b) / 2f, 0f), 8, new Vector3(0f, 0f, tilt));
        }
    });

    /// <summary>A bronze sculpture for the top of a plinth: a ring stood on edge on a short rod, over a square foot, with a ball caught inside it.</summary>
    public static Prop RingSculpture(Look? bronze = null) => new("Ring Sculpture", p =>
    {
        var look = bronze ?? Looks.Gloss("Bronze", new(0.55f, 0.38f, 0.22f, 1f));
        p.Box(Looks.DarkMetal, new Vector3(0.2f, 0.04f, 0.2f), new Vector3(0f, 0.02f, 0f));
        p.Cylinder(look, 0.012f, 0.1f, new Vector3(0f, 0.09f, 0f), 8);
        p.Mesh(look, MeshBuilder.Torus(0.12f, 0.025f, 28, 10), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.26f, 0f));
        p.Sphere(look, 0.045f, new Vector3(0.03f, 0.21f, 0f), null, 10, 16);
    });

    /// <summary>A tall glazed vase with a narrow neck and a flared lip, for a plinth or a floor anchor.</summary>
    public static Prop Vase(Look? glaze = null, float height = 0.42f) => new("Vase", p =>
    {
        var look = glaze ?? Looks.Gloss("Vase Glaze", new(0.16f, 0.32f, 0.42f, 1f));
        var r = height * 0.3f;
        p.Cylinder(look, r * 0.55f, 0.03f, new Vector3(0f, 0.015f, 0f), 20);
        p.Sphere(look, r, new Vector3(0f, height * 0.38f, 0f), new Vector3(1f, 1.25f, 1f), 12, 20);
        p.Cylinder(look, r * 0.32f, height * 0.3f, new Vector3(0f, height * 0.78f, 0f), 16);
        p.Cylinder(look, r * 0.46f, 0.03f, new Vector3(0f, height - 0.015f, 0f), 16);
    });
}
