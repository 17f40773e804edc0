namespace TenRooms.Engine.Backends.Raylib;

/// <summary>What frames run at the game's own pace cost the machine: the share of one core the whole process used, how many frames were drawn, in how many the 3D view was drawn whole or only in part, and in how many a pulsing light was laid over it afresh or blended.</summary>
public readonly record struct PacedRun(int Frames, double Seconds, double CoreShare, int Presented, int ViewsDrawn, int PartsDrawn, int PresentedInPart, int LightsLaidOver = 0, int LightsBlended = 0)
{
    /// <summary>The paced frames before these, until the game came to rest.</summary>
    public Settling Settling { get; init; }
}

/// <summary>Frames at the full pace after the last input, until the game rests: how long they ran and the share of one core they took.</summary>
public readonly record struct Settling(double Seconds, double CoreShare);

/// <summary>Frames run unpaced while the view turns: their times, and the share of one core they would take at 60 frames a second.</summary>
public readonly record struct TurningRun(FrameTimes Times, double CoresAt60);
