/*
 * Checks that a mirror door refuses a touch while it rattles and takes one again after
 * EndAnimation, on a bare host that holds just the door and its animator.
 */
using TenRooms.Engine.Animation;
using TenRooms.Game.Stage;
using TenRooms.Tests.Puzzles;

namespace TenRooms.Tests.Stage;

public sealed class MirrorDoorTests
{
    [Fact]
    public void ATouchDuringItsRattle_IsRefused_AndTheNextAfterItRattlesAgain()
    {
        Mirror_Door door = null!;
        using var host = PuzzleFixtures.Host(world =>
        {
            var obj = world.CreateObject("Mirror_Door");
            obj.AddComponent<Animator>();
            door = obj.AddComponent<Mirror_Door>();
        });
        var animator = door.Object.Require<Animator>();

        door.Open();
        Assert.True(animator.IsTriggerSet("notOpen"));
        // Cleared by hand, since a trigger left set by the first touch would look like a second
        // rattle.
        animator.ResetTrigger("notOpen");

        door.Open();
        Assert.False(animator.IsTriggerSet("notOpen"));
        Assert.Contains(Door.BusyLine, host.Log.Lines);

        door.EndAnimation();
        door.Open();
        Assert.True(animator.IsTriggerSet("notOpen"));
    }
}
