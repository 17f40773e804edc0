using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Ui;

/// <summary>Draws an outline around the image or label of its object while enabled (a selected slot).</summary>
public sealed class Outline : Component
{
    public ColorRgba Color { get; set; } = new(1f, 0.85f, 0.2f, 1f);

    public Vector2 Distance { get; set; } = new(6f, 6f);
}
