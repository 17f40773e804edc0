namespace TenRooms.Engine;

/// <summary>A part of the engine that does its work once per frame at a fixed point of the frame.</summary>
public interface IFrameSystem
{
    void Step(World world, in FrameTime time);
}
