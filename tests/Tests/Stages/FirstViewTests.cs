using System.Numerics;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Stages;

/// <summary>
/// Each stage opens on its way out: the door's leaf and the lock that opens it lie whole inside the portrait
/// view, clear of its edges, with nothing turned.
/// </summary>
public sealed class FirstViewTests
{
    /// <summary>How far in from the window's sides and top a framed thing keeps, in pixels.</summary>
    private const float Margin = 4f;

    [Theory]
    [InlineData("01", "ExitDoor/Leaf", "DialLock")]
    [InlineData("02", "ExitDoor/Leaf", "ColorButton0", "ColorButton3")]
    [InlineData("03", "ExitDoor/Leaf", "Keypad")]
    [InlineData("04", "ExitDoor/Leaf", "DialLock")]
    [InlineData("05", "ExitDoor/Leaf", "DialLock_Upper", "DialLock_Lower")]
    [InlineData("06", "ExitDoor/Leaf", "Keypad")]
    [InlineData("07", "ExitDoor/Leaf", "DialLock")]
    [InlineData("08", "ExitDoor/Leaf", "Keypad")]
    [InlineData("09", "ExitDoor/Leaf", "ColorButton0", "ColorButton4")]
    [InlineData("10", "Closed Door", "DialLock")]
    public void FirstView_ShowsTheDoorAndItsLockWhole(string stage, params string[] framed)
    {
        using var player = new StagePlayer();
        player.Host.Start(stage);
        player.Host.Step(2);
        var camera = Camera.ViewCamera(player.Host.World)!;

        foreach (var name in framed)
        {
            var (min, max) = player.Get(name).Require<Collider>().WorldBounds();
            foreach (var corner in Corners(min, max))
            {
                Assert.True(camera.WorldToScreenPoint(corner, player.Host.Layout, out var pixel), $"{stage}: {name} is behind the view");
                Assert.True(pixel.X >= Margin && pixel.X <= player.Host.Width - Margin && pixel.Y >= Margin,
                    $"{stage}: {name} is cut at the window's edge (a corner at {pixel} in {player.Host.Width}x{player.Host.Height})");
            }
        }
    }

    private static IEnumerable<Vector3> Corners(Vector3 min, Vector3 max)
    {
        for (var i = 0; i < 8; i++)
        {
            yield return new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        }
    }
}
