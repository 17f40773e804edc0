namespace TenRooms.Engine.Backends.Raylib;

/// <summary>One laid-out line: a run of a text's codepoints and its width at the font's baked size.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
