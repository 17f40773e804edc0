using System.Globalization;
using TenRooms.Engine.Platform;

namespace TenRooms.App;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!OperatingSystem.IsWindows())
        {
            return Run(args, Console.Error);
        }
        // The Windows program is windowed and has no console: what it would say on standard error (no usable
        // graphics, a save folder another copy holds, progress it could not write) is shown in a message box.
        using var said = new StringWriter(CultureInfo.InvariantCulture);
        int code = Run(args, said);
        Console.Error.Write(said.ToString());
        ErrorDialog.Show("Ten Rooms", said.ToString().Trim());
        return code;
    }

    /// <summary>The whole program, with what goes wrong written to <paramref name="error"/>.</summary>
    public static int Run(string[] args, TextWriter error)
    {
        AppOptions options;
        try
        {
            options = AppOptions.Parse(args);
        }
        catch (FormatException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine();
            error.WriteLine(AppOptions.Usage);
            return GameApp.BadInput;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"Ten Rooms {GameVersion.Text}");
            return 0;
        }
        return GameApp.Run(options, Console.Out, error);
    }
}
