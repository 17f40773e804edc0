/*
 * Formats what GameApp measured in a bench run into text whose "empty frame", "turning" and "idle"
 * lines follow the wording PeerRoom prints, so the two can be read side by side. Format drops the
 * warm-up frames from the three lists of frame times, while the paced run's totals are used as
 * they come. Ratio then compares the lists percentile by percentile.
 */
using System.Globalization;
using System.Text;
using TenRooms.Engine.Backends.Raylib;

namespace TenRooms.App;

/// <summary>The lines a bench run prints: the game's frames, empty frames of the same window, and their ratio.</summary>
public static class BenchReport
{
    /// <summary>Left out of the figures: the first frames open the window and bake the font.</summary>
    public const int WarmUpFrames = 10;

    public static string Format(string scene, int width, int height, FrameTimes game, FrameTimes empty, PacedRun paced, TurningRun turning)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(empty);
        var g = game.Skip(WarmUpFrames);
        var e = empty.Skip(WarmUpFrames);
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.AppendLine(c, $"Bench: {width}x{height}, unpaced, {g.Count} frames after {WarmUpFrames} warm-up frames");
        text.AppendLine(c, $"  scene {scene,-14} {g.Summary()}");
        text.AppendLine(c, $"  empty frame          {e.Summary()}");
        // Percentile 100 stands for the slowest frame. Each ratio sets equal ranks side by side,
        // not single frames: a scene median of 4 ms over an empty one of 2 ms gives 2.00.
        text.AppendLine(c, $"  ratio (scene/empty)  p50 {Ratio(g, e, 50):F2}  p90 {Ratio(g, e, 90):F2}  p99 {Ratio(g, e, 99):F2}  max {Ratio(g, e, 100):F2}");
        var t = turning.Times.Skip(WarmUpFrames);
        text.AppendLine(c, $"  turning              p50 {t.Percentile(50):F2} ms  ratio (turning/empty) p50 {Ratio(t, e, 50):F2}  {turning.CoresAt60:F2} of a core at 60 fps");
        // The same share is printed again in the next line, there with the counts of what was
        // drawn.
        text.AppendLine(c, $"  idle, {paced.Seconds:F1} s          {paced.CoreShare:F2} of a core");
        // Append leaves the line open, because the two clauses below may still be added to it.
        text.Append(c, $"  paced, {paced.Seconds:F1} s         {paced.CoreShare:F2} of a core; {paced.Presented} of {paced.Frames} frames drawn ({paced.PresentedInPart} only in part), the 3D view in {paced.ViewsDrawn} ({paced.PartsDrawn} only where something changed)");
        if (paced.LightsLaidOver > 0)
        {
            text.Append(c, $", a pulsing light laid over it in {paced.LightsLaidOver} ({paced.LightsBlended} blended from pictures of it)");
        }
        if (paced.Settling.Seconds > 0)
        {
            text.Append(c, $"; before them, {paced.Settling.Seconds:F1} s at the full pace until it rested, {paced.Settling.CoreShare:F2} of a core");
        }
        // Ends without a line break; GameApp's WriteLine adds it.
        return text.ToString();
    }

    private static double Ratio(FrameTimes game, FrameTimes empty, double percent) =>
        game.Percentile(percent) / empty.Percentile(percent);
}
