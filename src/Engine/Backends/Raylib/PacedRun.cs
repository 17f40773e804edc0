namespace TenRooms.Engine.Backends.Raylib;

/// <summary>What frames run at the game's own pace cost the machine: the share of one core the whole process used, and how many frames were drawn.</summary>
public readonly record struct PacedRun(int Frames, double Seconds, double CoreShare, int Presented, int ViewsDrawn);
