namespace TenRooms.Engine.Backends.Raylib;

/// <summary>How long the window loop runs and what it leaves behind.</summary>
public sealed record LoopOptions
{
    /// <summary>Quit after this many frames; null runs until the window is closed.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>A PNG of the last frame, written as the loop ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Runs unpaced and records every frame's time, so the times show what a frame costs rather than the frame rate.</summary>
    public bool Measure { get; init; }

    /// <summary>Called once the first frame is on screen: the moment the game can be used.</summary>
    public Action? FirstFrameShown { get; init; }
}
