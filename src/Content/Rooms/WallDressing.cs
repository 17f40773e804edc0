using System.Numerics;

namespace TenRooms.Content.Rooms;

/// <summary>What dresses a wall along its length: panelling below a rail, a string of flags. Hang them at <c>up: 0</c> on a wall anchor.</summary>
public static class WallDressing
{
    /// <summary>
    /// Panelling from the floor to a rail at <paramref name="height"/>: a board, raised panels about half a
    /// metre wide and a moulded rail. Its origin is at the foot of its middle.
    /// </summary>
    public static Prop Dado(float length, Look board, Look panels, float height = 0.9f) => new("Dado", p =>
    {
        p.Box(board, new Vector3(length, height, 0.015f), new Vector3(0f, height / 2f, 0.0075f));
        var count = Math.Max(1, (int)MathF.Round(length / 0.55f));
        var pitch = length / count;
        for (var i = 0; i < count; i++)
        {
            p.Panel(panels, pitch - 0.1f, height - 0.3f, 0.012f, 0.01f, new Vector3((-length / 2f) + ((i + 0.5f) * pitch), (height / 2f) + 0.02f, 0.021f));
        }
        p.Box(board, new Vector3(length, 0.05f, 0.035f), new Vector3(0f, height - 0.025f, 0.0175f));
    });

    /// <summary>Tiles from the floor up to <paramref name="height"/>, capped with a narrow trim. Its origin is at the foot of its middle.</summary>
    public static Prop TiledDado(float length, Look tiles, Look cap, float height = 1.2f) => new("Tiled Dado", p =>
    {
        p.Box(tiles, new Vector3(length, height, 0.012f), new Vector3(0f, height / 2f, 0.006f));
        p.Box(cap, new Vector3(length, 0.025f, 0.02f), new Vector3(0f, height + 0.0125f, 0.01f));
    });

    /// <summary>
    /// A string of diamond flags in turn of <paramref name="flags"/>' colours, sagging between its ends. Its
    /// origin is the middle of the line between the string's ends.
    /// </summary>
    public static Prop Bunting(float length, float sag, params Look[] flags) => new("Bunting", p =>
    {
        var count = Math.Max(2, (int)(length / 0.2f));
        const float flag = 0.1f;
        for (var i = 0; i < count; i++)
        {
            var t = (i + 0.5f) / count;
            var x = (t - 0.5f) * length;
            var y = -sag * 4f * t * (1f - t);
            var slope = -sag * 4f * (1f - (2f * t)) / length;
            p.Box(Looks.WhiteTrim, new Vector3((length / count) + 0.01f, 0.006f, 0.006f), new Vector3(x, y, 0.05f), new Vector3(0f, 0f, MathF.Atan(slope) * 180f / MathF.PI));
            // A square stood on its corner, its top corner on the cord.
            p.Box(flags[i % flags.Length], new Vector3(flag, flag, 0.004f), new Vector3(x, y - (flag * 0.7071f), 0.05f), new Vector3(0f, 0f, 45f));
        }
    });
}
