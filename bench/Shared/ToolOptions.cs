using System.Globalization;

namespace TenRooms.BenchTools;

/// <summary>The options the plain-window tools share: the window's size and how many frames to run.</summary>
internal readonly record struct ToolOptions(int Width, int Height, int Frames)
{
    /// <summary>The options from <c>--window WxH</c> and <c>--frames N</c>; null after saying the usage on stderr.</summary>
    public static ToolOptions? Parse(string[] args, string tool)
    {
        var options = new ToolOptions(540, 960, 300);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--window":
                    var size = args[i + 1].Split('x');
                    options = options with { Width = int.Parse(size[0], CultureInfo.InvariantCulture), Height = int.Parse(size[1], CultureInfo.InvariantCulture) };
                    break;
                case "--frames":
                    options = options with { Frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture) };
                    break;
                default:
                    Console.Error.WriteLine($"Usage: {tool} [--window WxH] [--frames N]");
                    return null;
            }
        }
        return options;
    }
}
