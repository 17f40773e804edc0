using System.Numerics;
using TenRooms.Engine;

namespace TenRooms.Content.Rooms;

/// <summary>
/// Where a thing goes: a point and a facing in the space of <see cref="Parent"/>. A thing placed at an anchor
/// faces its front (local +Z) along the anchor's front. A flush anchor lies on a surface behind the thing
/// (a wall, a cabinet's back board), so the thing is moved out until its back all but touches it (2 mm off).
/// </summary>
public readonly record struct Anchor(SceneObject Parent, Vector3 Position, Quaternion Rotation, bool Flush = false)
{
    /// <summary>The direction the anchor faces, in its parent's space.</summary>
    public Vector3 Front => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The anchor moved in its own frame: to the right, up, and out towards its front.</summary>
    public Anchor Offset(float right = 0f, float up = 0f, float outward = 0f) =>
        this with { Position = Position + Vector3.Transform(new Vector3(right, up, outward), Rotation) };

    /// <summary>The anchor turned about its up axis by a yaw in degrees, as a y Euler angle turns an object.</summary>
    public Anchor Turned(float degrees) =>
        this with { Rotation = Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) };

    /// <summary>The same point without the flush rule: the thing's own origin goes exactly here.</summary>
    public Anchor Exact() => this with { Flush = false };

    /// <summary>The anchor's point in world space.</summary>
    public Vector3 WorldPosition => Parent.Transform.TransformPoint(Position);
}
