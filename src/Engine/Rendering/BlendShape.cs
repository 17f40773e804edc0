using System.Numerics;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// A morph target: offsets added to the base mesh at full weight (100). Normal offsets are
/// optional; without them the shape only moves vertices.
/// </summary>
public sealed record BlendShape(string Name, Vector3[] PositionDeltas, Vector3[]? NormalDeltas = null);
