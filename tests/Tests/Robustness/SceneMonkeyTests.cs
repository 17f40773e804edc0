using System.Globalization;
using System.Numerics;
using TenRooms.App;
using TenRooms.Content;
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Input;
using TenRooms.Engine.Storage;
using TenRooms.Engine.Testing;
using TenRooms.Game.Save;
using TenRooms.Tests.Storage;
using Xunit.Abstractions;

namespace TenRooms.Tests.Robustness;

/// <summary>
/// Seeded random presses, drags, releases and keys on every scene the game registers, scenes added later
/// included, wherever they lead: no exception, and nothing logged as an error.
/// </summary>
public sealed class SceneMonkeyTests(ITestOutputHelper output)
{
    /// <summary>Frames per scene for a longer run, e.g. TENROOMS_MONKEY_FRAMES=50000.</summary>
    private const string FramesVariable = "TENROOMS_MONKEY_FRAMES";

    private const int DefaultFramesPerScene = 4000;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    public static TheoryData<string, bool> Scenes()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in GameScenes.Create(developerMenu: true).Names)
        {
            data.Add(name, false);
        }
        // The launch scene also as on the very first start, before anything is saved.
        data.Add(GameScenes.StartScene, true);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void RandomPointerAndKeys_RaiseNothing_AndLogNoError(string scene, bool firstStart)
    {
        int frames = int.TryParse(Environment.GetEnvironmentVariable(FramesVariable), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            ? n
            : DefaultFramesPerScene;
        using var folder = new TempDirectory();
        var seed = StableSeed(scene) ^ (firstStart ? 1 : 0);
        if (!firstStart)
        {
            PlayedSave(folder.Path, seed);
        }
        using var host = new HeadlessHost(GameScenes.Create(developerMenu: true), folder.Path, seed: seed);
        GameApp.AddGameServices(host.Runtime, new GameSettings());
        var random = new Random(seed);
        var visited = new HashSet<string>(StringComparer.Ordinal);
        int frame = 0;
        try
        {
            host.Start(scene);
            for (; frame < frames; frame++)
            {
                visited.Add(host.World.SceneName);
                Act(host, random);
            }
        }
        catch (Exception e)
        {
            Assert.Fail($"Scene {scene} (seed {seed}), frame {frame}, in {host.World.SceneName}: {e}");
        }

        output.WriteLine($"{scene}: {frames} frames, scenes visited: {string.Join(", ", visited)}");
        var errors = host.Log.Lines.Where(l => l.StartsWith("ERROR", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, $"Scene {scene} (seed {seed}) logged:\n{string.Join("\n", errors)}");
    }

    /// <summary>One frame of input: mostly drags and taps where anything may be, now and then a key.</summary>
    private static void Act(HeadlessHost host, Random random)
    {
        var point = new Vector2(random.NextSingle() * host.Width, random.NextSingle() * host.Height);
        switch (random.Next(10))
        {
            case 0:
            case 1:
                host.Press(point);
                break;
            case 2:
            case 3:
                host.Release(point);
                break;
            case 4:
                host.PressKey(Keys[random.Next(Keys.Length)]);
                break;
            case 5:
            case 6:
            case 7:
                host.MoveTo(point);
                host.Step();
                break;
            default:
                host.Step();
                break;
        }
    }

    /// <summary>A save some way into the game: every stage and the death game open, either language.</summary>
    private static void PlayedSave(string folder, int seed)
    {
        var store = SaveStore.Open(folder, new MemoryLog());
        store.Save(SaveKeys.GameInitialize, true);
        FirstRunDefaults.Write(store);
        foreach (var key in typeof(SaveKeys).GetFields().Where(f => f.Name.StartsWith("UnlockStage_", StringComparison.Ordinal)))
        {
            store.Save((string)key.GetValue(null)!, true);
        }
        store.Save(SaveKeys.DeathGame, true);
        store.Save(SaveKeys.Language, seed % 2 == 0 ? "jp" : "en");
    }

    /// <summary>The same seed for a scene on every run and machine (string hashes are randomised per process).</summary>
    private static int StableSeed(string scene) => scene.Aggregate(17, (h, c) => unchecked((h * 31) + c));
}
