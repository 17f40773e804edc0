using System.Numerics;

namespace TenRooms.Engine.Ui;

/// <summary>One thing the focus ring can stand on: a control or a collider, where it shows in the window.</summary>
public readonly record struct FocusSpot(Component Target, Rect WindowRect, Vector2 Centre);
