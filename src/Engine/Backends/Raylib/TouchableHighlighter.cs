using System.Numerics;
using Raylib_cs;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// While Tab is held: a glowing wire box, with a faint fill, around the collider of every object the camera
/// can see that a touch could reach now, so a player never hunts for pixels.
/// </summary>
internal static class TouchableHighlighter
{
    private static readonly List<Collider> Reachable = [];

    // A cool glow stands out in warm rooms and dark ones alike.
    private static readonly Color Core = new(235, 255, 255, 255);
    private static readonly Color Halo = new(120, 235, 255, 150);
    private static readonly Color Outer = new(80, 200, 255, 70);
    private static readonly Color Fill = new(140, 230, 255, 48);

    public static void Draw(World world, in ViewFrustum frustum)
    {
        world.Runtime.Touch.TouchableNow(world, world.Runtime.Layout, Reachable);
        for (var i = 0; i < Reachable.Count; i++)
        {
            var collider = Reachable[i];
            var (min, max) = collider.WorldBounds();
            if (!frustum.Intersects(min, max))
            {
                continue;
            }
            if (collider is BoxCollider box)
            {
                DrawBox(box, 1.02f, Core, fill: true);
                DrawBox(box, 1.04f, Core, fill: false);
                DrawBox(box, 1.07f, Halo, fill: false);
                DrawBox(box, 1.10f, Halo, fill: false);
                DrawBox(box, 1.15f, Outer, fill: false);
            }
            else if (collider is SphereCollider sphere)
            {
                var center = sphere.WorldCenter;
                Raylib_cs.Raylib.DrawSphereWires(center, sphere.WorldRadius * 1.03f, 8, 12, Core);
                Raylib_cs.Raylib.DrawSphereWires(center, sphere.WorldRadius * 1.09f, 8, 12, Halo);
            }
            else
            {
                var centre = (min + max) / 2f;
                Raylib_cs.Raylib.DrawCubeWiresV(centre, (max - min) * 1.04f, Core);
            }
        }
    }

    private static void DrawBox(BoxCollider box, float grow, Color color, bool fill)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        var half = box.Size * (grow / 2f);
        // Grow in world terms too, so a thin box still gets a visible margin.
        var margin = 0.01f * grow;
        var scale = box.Transform.LossyScale;
        var pad = new Vector3(margin / MathF.Max(1e-4f, MathF.Abs(scale.X)), margin / MathF.Max(1e-4f, MathF.Abs(scale.Y)), margin / MathF.Max(1e-4f, MathF.Abs(scale.Z)));
        half += pad;
        for (var i = 0; i < 8; i++)
        {
            var local = box.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            c[i] = box.Transform.TransformPoint(local);
        }
        for (var i = 0; i < 8; i++)
        {
            // Each corner joins the corners that differ from it in one axis bit.
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0)
                {
                    Raylib_cs.Raylib.DrawLine3D(c[i], c[i | bit], color);
                }
            }
        }
        if (fill)
        {
            Rlgl.DisableBackfaceCulling();
            Face(c, 0, 1, 3, 2);
            Face(c, 4, 5, 7, 6);
            Face(c, 0, 1, 5, 4);
            Face(c, 2, 3, 7, 6);
            Face(c, 0, 2, 6, 4);
            Face(c, 1, 3, 7, 5);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    private static void Face(ReadOnlySpan<Vector3> c, int a, int b, int d, int e)
    {
        Raylib_cs.Raylib.DrawTriangle3D(c[a], c[b], c[d], Fill);
        Raylib_cs.Raylib.DrawTriangle3D(c[a], c[d], c[e], Fill);
    }
}
