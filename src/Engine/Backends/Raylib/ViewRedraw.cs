using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Decides, once a frame, how much of the kept 3D view must be drawn again: nothing while nothing it is drawn
/// from changed, only the part of the picture where things changed when only some did, or all of it.
/// </summary>
internal sealed class ViewRedraw
{
    private readonly ViewFingerprint picture = new();
    private readonly List<(Vector3 Min, Vector3 Max)> changedBoxes = [];
    private bool outlinesShown;

    /// <summary>A light whose colour and intensity do not call for a redraw: the view keeps its light apart.</summary>
    public Light? ColourKeptApart
    {
        get => picture.ColourKeptApart;
        set => picture.ColourKeptApart = value;
    }

    /// <summary>
    /// Records the world with the drawing's own inputs and answers whether the view must be drawn; when only a
    /// part need be, <paramref name="part"/> is that part of a <paramref name="width"/> x <paramref name="height"/>
    /// texture. <paramref name="freshTexture"/> says the kept picture is gone (a new or resized texture).
    /// </summary>
    public bool Needed(World world, ReadOnlySpan<float> drawing, bool outlines, bool freshTexture, in Matrix4x4 viewProjection, int width, int height, out ChangedRegion? part)
    {
        // Outlines follow what can be touched, which is not part of the picture's record: drawn afresh, and
        // once more as they go, or the kept picture would show them after Tab is let go.
        if (outlines || outlinesShown)
        {
            picture.Reset();
        }
        outlinesShown = outlines;
        changedBoxes.Clear();
        var change = picture.Compare(world, drawing, changedBoxes);
        if (freshTexture)
        {
            change = RecordChange.All;
        }
        part = change == RecordChange.Items ? ChangedRegion.Of(changedBoxes, viewProjection, width, height) : null;
        // What changed is all out of sight (a fan behind the eye, say): the picture stands as it is.
        return change != RecordChange.None && part is not { IsEmpty: true };
    }
}
