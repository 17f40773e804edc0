using TenRooms.Content.Stages.Stage03;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Tests.Smoke;
using TenRooms.Tests.Stages;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.PlayerSees;

/// <summary>
/// An inventory slot's three looks, read off the window: an item just picked up (held), the same slot selected,
/// and the item used. Each must be plainly told from the others.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ItemSlotPlayerSeesTests
{
    [WindowedFact]
    public void PlayerSees_HeldSelectedAndUsedSlots_EachItsOwnLook()
    {
        using var temp = new TempDirectory();
        var folder = WindowShot.Folder(temp.Path);
        using var player = new StagePlayer();
        player.Host.Store.Save(SaveKeys.UnlockStage_03, true);
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome(Stage03Scene.Name);
        player.LookAtAndTap("Fridge/Door");
        player.Host.StepSeconds(0.6f);
        player.LookAtAndTap("Cheese");
        using var held = WindowShot.Take(player.Host, Path.Combine(folder, "slot-held.png"));
        player.Tap("Item_0");
        using var selected = WindowShot.Take(player.Host, Path.Combine(folder, "slot-selected.png"));
        player.LookAtAndTap("Trap Plate");
        using var used = WindowShot.Take(player.Host, Path.Combine(folder, "slot-used.png"));

        var slot = player.Get("Item_0").Require<Widget>().ScreenRect;
        var layout = player.Host.Layout;
        var (x0, y0) = ((int)layout.ToWindow(new(slot.X, slot.Y)).X, (int)layout.ToWindow(new(slot.X, slot.Y)).Y);
        var (x1, y1) = ((int)layout.ToWindow(new(slot.X + slot.Width, slot.Y + slot.Height)).X, (int)layout.ToWindow(new(slot.X + slot.Width, slot.Y + slot.Height)).Y);

        // The selection is the orange ring just outside the slot; held and used slots have none.
        int Ring(Screenshot p) => Count(p, x0 - 6, y0 - 6, x1 + 6, y1 + 6, (x, y) => x < x0 || x >= x1 || y < y0 || y >= y1, IsOrange);
        Assert.True(Ring(selected) > 40, $"the selected slot shows {Ring(selected)} orange ring pixels");
        Assert.True(Ring(held) < 5, $"the held slot, not selected, shows {Ring(held)} orange ring pixels");
        Assert.True(Ring(used) < 5, $"the used slot shows {Ring(used)} orange ring pixels");
        // Nor does a held slot wear a bright white ring, which reads as a selection too.
        int White(Screenshot p) => Count(p, x0, y0, x1, y1, (_, _) => true, c => c.R > 225 && c.G > 225 && c.B > 225);
        Assert.True(White(held) < 20, $"the held slot shows {White(held)} white pixels");

        // Used: the picture plainly darker than held, and a mark (the red-orange tick badge) that held lacks.
        float Brightness(Screenshot p)
        {
            var (sum, n) = (0L, 0);
            for (var y = y0 + 8; y < y1 - 8; y++)
            {
                for (var x = x0 + 8; x < x1 - 8; x++)
                {
                    var (r, g, b) = p[x, y];
                    (sum, n) = (sum + r + g + b, n + 1);
                }
            }
            return sum / (float)n;
        }
        Assert.True(Brightness(used) < 0.75f * Brightness(held), $"used {Brightness(used):0} against held {Brightness(held):0}");
        static bool IsMark((byte R, byte G, byte B) c) => c.R > 150 && c.G < 90 && c.B < 60;
        int Marks(Screenshot p) => Count(p, x0, y0, x1, y1, (_, _) => true, IsMark);
        Assert.True(Marks(used) > 30, $"the used slot carries {Marks(used)} pixels of its mark");
        Assert.True(Marks(held) < 5, $"the held slot carries {Marks(held)} pixels of the used mark");
    }

    private static bool IsOrange((byte R, byte G, byte B) c) => c.R > 200 && c.G is > 100 and < 190 && c.B < 130;

    private static int Count(Screenshot p, int x0, int y0, int x1, int y1, Func<int, int, bool> where, Func<(byte R, byte G, byte B), bool> what)
    {
        var n = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(p.Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(p.Width, x1); x++)
            {
                n += where(x, y) && what(p[x, y]) ? 1 : 0;
            }
        }
        return n;
    }
}
