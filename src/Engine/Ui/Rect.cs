/*
 * Holds an axis-aligned rectangle whose edges count as inside, so an empty one still contains its
 * corner.
 */
using System.Numerics;

namespace TenRooms.Engine.Ui;

public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X <= X + Width && point.Y <= Y + Height;
}
