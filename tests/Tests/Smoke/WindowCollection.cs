namespace TenRooms.Tests.Smoke;

/// <summary>Windowed tests run one at a time: the native window library keeps one window per process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
