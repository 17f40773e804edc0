using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Puzzles;

/// <summary>A dolphin whose body can be recoloured red, green or yellow.</summary>
public sealed class Dolphin : Behaviour
{
    public Material red = null!;
    public Material green = null!;
    public Material yellow = null!;
    public Renderer body = null!;

    public void ColorChange_Red() => body.Material = red;

    public void ColorChange_Green() => body.Material = green;

    public void ColorChange_Yellow() => body.Material = yellow;
}
