/*
 * PhysicsQueries.Raycast compares Distance to keep the nearest of several hits.
 */
using System.Numerics;

namespace TenRooms.Engine.Physics;

public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal);
