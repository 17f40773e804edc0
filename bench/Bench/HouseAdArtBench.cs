using BenchmarkDotNet.Attributes;
using TenRooms.Content.Ads;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Rendering;

namespace TenRooms.Bench;

/// <summary>
/// One frame of a full-screen house ad's picture, painted afresh as it moves, at a 540 x 960 window's
/// pixels (half the reference size) and at a 1080 x 1920 one's.
/// </summary>
[MemoryDiagnoser]
public class HouseAdArtBench
{
    private const float Width = 1080f;
    private const float Height = 1180f;
    private readonly HouseAdArt art = new();
    private ImageData image = null!;
    private float seconds;

    [ParamsSource(nameof(Games))]
    public string Game { get; set; } = "";

    [Params(0.5f, 1f)]
    public float Scale { get; set; }

    public static IEnumerable<string> Games => HouseAdCatalog.All.Select(c => c.Id);

    [GlobalSetup]
    public void Setup() => image = new ImageData((int)(Width * Scale), (int)(Height * Scale));

    [Benchmark]
    public void PaintScene()
    {
        seconds += 1f / 60f;
        image.Fill(ColorRgba.Clear);
        art.PaintScene(new ImageCanvas(image) { Scale = Scale }, HouseAdCatalog.All.First(c => c.Id == Game), Width, Height, seconds);
    }
}
