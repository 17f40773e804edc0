using System.Numerics;

namespace TenRooms.Content.Ads;

/// <summary>A rectangle of reference pixels that a picture is drawn into, addressed by fractions of it.</summary>
internal readonly record struct ArtBox(float X, float Y, float W, float H)
{
    public float U(float u) => X + (u * W);

    public float V(float v) => Y + (v * H);

    /// <summary>A length as a fraction of the box's shorter side.</summary>
    public float S(float s) => s * MathF.Min(W, H);

    public Vector2 P(float u, float v) => new(U(u), V(v));
}
