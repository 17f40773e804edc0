using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;

namespace TenRooms.Tests.Puzzles;

/// <summary>Small scenes for the puzzle and effect tests, on a host at 60 frames a second.</summary>
internal static class PuzzleFixtures
{
    public static HeadlessHost Host(Action<World> build, int? seed = 1234)
    {
        var host = new HeadlessHost(new SceneRegistry().Register("p", build), seed: seed);
        host.Start("p");
        return host;
    }

    /// <summary>A silent clip a second long, so that a test can hear whether it was played.</summary>
    public static AudioClip Clip(string name) => new(name, new float[AudioClip.DefaultSampleRate]);

    /// <summary>An inactive-at-start marker object, for indicators, screens and switches.</summary>
    public static SceneObject Marker(World world, string name, SceneObject? parent = null, bool active = false) =>
        world.CreateObject(name, parent, active);
}
