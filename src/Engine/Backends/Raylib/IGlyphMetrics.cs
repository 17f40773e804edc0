namespace TenRooms.Engine.Backends.Raylib;

/// <summary>How wide characters are in a font, measured at its baked size.</summary>
internal interface IGlyphMetrics
{
    /// <summary>The pixel size the advances are measured at.</summary>
    float BaseSize { get; }

    /// <summary>Changes whenever the advances may have changed (a re-bake), so layouts know to redo their work.</summary>
    int Version { get; }

    float Advance(int codepoint);
}
