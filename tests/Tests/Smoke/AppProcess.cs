/*
 * Starts TenRooms.dll from the tests' own output folder under dotnet, waits for it to quit, and
 * hands back its exit code and both output streams for the smoke tests to judge.
 */
using System.Diagnostics;

namespace TenRooms.Tests.Smoke;

/// <summary>Runs the built game as its own process, as a player or CI would start it.</summary>
internal static class AppProcess
{
    public static (int Code, string Output, string Error) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo
        {
            FileName = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "TenRooms.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            // A null value removes a variable the child would otherwise inherit from the test
            // process; a name that is not listed keeps its inherited value.
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        // Both pipes are drained while the game runs. Reading only after the exit could hang,
        // because a full pipe blocks the child's next write.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not quit within 90 s.");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
