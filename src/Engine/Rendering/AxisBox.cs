using System.Numerics;

namespace TenRooms.Engine.Rendering;

/// <summary>Boxes aligned with the axes: their corners, and the box round one carried by a transform.</summary>
public static class AxisBox
{
    /// <summary>Corner 0 to 7: bit 0 picks the X side, bit 1 the Y side, bit 2 the Z side.</summary>
    public static Vector3 Corner(Vector3 min, Vector3 max, int i) =>
        new((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);

    /// <summary>The box round the box <paramref name="min"/>-<paramref name="max"/> moved, turned and scaled by <paramref name="transform"/>.</summary>
    public static (Vector3 Min, Vector3 Max) Carried(Vector3 min, Vector3 max, in Matrix4x4 transform)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var carried = Vector3.Transform(Corner(min, max, i), transform);
            low = Vector3.Min(low, carried);
            high = Vector3.Max(high, carried);
        }
        return (low, high);
    }
}
