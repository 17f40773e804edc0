using System.Globalization;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>Frame times in milliseconds with their percentiles (nearest rank), and the managed memory each frame allocated.</summary>
public sealed class FrameTimes
{
    private readonly List<double> samples;
    private readonly List<long> allocated;

    public FrameTimes(int capacity = 0)
    {
        samples = new List<double>(capacity);
        allocated = new List<long>(capacity);
    }

    public int Count => samples.Count;

    /// <summary>Mean managed bytes allocated per frame.</summary>
    public double AllocatedPerFrame => allocated.Count == 0 ? 0 : allocated.Average();

    public void Add(double milliseconds, long allocatedBytes = 0)
    {
        samples.Add(milliseconds);
        allocated.Add(allocatedBytes);
    }

    /// <summary>The times after the first <paramref name="count"/>, which include start-up work such as the first font bake.</summary>
    public FrameTimes Skip(int count)
    {
        var rest = new FrameTimes(Math.Max(0, samples.Count - count));
        for (var i = count; i < samples.Count; i++)
        {
            rest.Add(samples[i], allocated[i]);
        }
        return rest;
    }

    /// <summary>The smallest time that at least <paramref name="percent"/> per cent of frames do not exceed.</summary>
    public double Percentile(double percent)
    {
        if (samples.Count == 0)
        {
            return double.NaN;
        }
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public double Max => Percentile(100);

    /// <summary>"p50 4.10 ms  p90 ... max ..." for the bench report.</summary>
    public string Summary() => string.Create(
        CultureInfo.InvariantCulture,
        $"p50 {Percentile(50):F2} ms  p90 {Percentile(90):F2} ms  p99 {Percentile(99):F2} ms  max {Max:F2} ms  alloc {AllocatedPerFrame:F0} B/frame");
}
