namespace TenRooms.App;

public static class Program
{
    public static int Main(string[] args)
    {
        AppOptions options;
        try
        {
            options = AppOptions.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine();
            Console.Error.WriteLine(AppOptions.Usage);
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
        return GameApp.Run(options, Console.Out, Console.Error);
    }
}
