using System.Numerics;
using TenRooms.Engine;

namespace TenRooms.Content.Rooms;

/// <summary>
/// A named place on a prop: a surface things stand on, an upright face things are stuck to (both with their
/// size), or a single point such as a hook.
/// </summary>
internal readonly record struct PropSpot(SceneObject Owner, Vector3 Centre, Quaternion Rotation, Vector2 Size, bool Upright = false);
