using System.Numerics;
using TenRooms.App;
using TenRooms.Content;
using TenRooms.Engine;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Tests.Smoke;
using TenRooms.Tests.Stages;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.PlayerSees;

/// <summary>
/// Every modal window of every scene lies above the rest of the interface: each point of its card, tapped,
/// lands on the window and not on a panel of the room drawn over it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ModalWindowPlayerSeesTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameScenes.Create(developerMenu: true).Names)
        {
            data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void PlayerSees_EveryModalWindow_TakesEveryPointOfItsCard(string scene)
    {
        using var folder = new TempDirectory();
        using var host = new HeadlessHost(GameScenes.Create(developerMenu: true), folder.Path);
        GameApp.AddGameServices(host.Runtime, new GameSettings());
        host.Start(scene);
        host.Step(3);
        var windows = host.World.Index.All<ModalWindow>().ToList();
        foreach (var window in windows)
        {
            // One window at a time, with those it was opened from: another window shown at the start (the first
            // run's language menu) is put away meanwhile.
            var putAway = windows.Where(w => w != window && w.Object.ActiveSelf && !Within(window.Object, w.Object)).Select(w => w.Object).ToList();
            putAway.ForEach(o => o.SetActive(false));
            var shown = ShowWithParents(window.Object);
            host.Step();
            var card = window.Card ?? window.Object;
            var rect = card.Require<UiRect>().ScreenRect;
            for (var gy = 0; gy <= 10; gy++)
            {
                for (var gx = 0; gx <= 10; gx++)
                {
                    // Inset a little, off the rounded corners.
                    var point = new Vector2(rect.X + 24f + ((rect.Width - 48f) * gx / 10f), rect.Y + 24f + ((rect.Height - 48f) * gy / 10f));
                    var hit = host.Runtime.Ui.TopTargetAt(point);
                    Assert.True(hit is not null && Within(hit.Object, window.Object), $"{scene}: '{window.Object.PathName}' at {point} is covered by '{hit?.Object.PathName ?? "nothing"}'");
                }
            }
            shown.ForEach(o => o.SetActive(false));
            putAway.ForEach(o => o.SetActive(true));
            host.Step();
        }
    }

    [WindowedFact]
    public void PlayerSees_TheGallerysSettings_AboveItsFlashlightPanel()
    {
        using var temp = new TempDirectory();
        var folder = WindowShot.Folder(temp.Path);
        using var player = new StagePlayer();
        player.Host.Start("06");
        player.Host.Step(2);
        player.Tap("Icon_Menu");
        player.Tap("Menu/Card/Button_Settings");
        player.Host.Step();
        var panel = player.Get("Flashlight Controls");
        using var withPanel = WindowShot.Take(player.Host, Path.Combine(folder, "stage06-settings.png"));
        panel.SetActive(false);
        using var withoutPanel = WindowShot.Take(player.Host, Path.Combine(folder, "stage06-settings-nopanel.png"));
        panel.SetActive(true);

        // Over the card the picture is the same whether or not the panel is there under it.
        var card = player.Host.Layout;
        var rect = player.Get("SettingsPanel/Card").Require<UiRect>().ScreenRect;
        var (x0, y0) = (card.ToWindow(new Vector2(rect.X, rect.Y)).X, card.ToWindow(new Vector2(rect.X, rect.Y)).Y);
        var (x1, y1) = (card.ToWindow(new Vector2(rect.X + rect.Width, rect.Y + rect.Height)).X, card.ToWindow(new Vector2(rect.X + rect.Width, rect.Y + rect.Height)).Y);
        var differ = 0;
        for (var y = (int)y0 + 10; y < (int)y1 - 10; y += 2)
        {
            for (var x = (int)x0 + 10; x < (int)x1 - 10; x += 2)
            {
                var (a, b) = (withPanel[x, y], withoutPanel[x, y]);
                differ += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 24 ? 1 : 0;
            }
        }
        Assert.True(differ == 0, $"{differ} pixels of the settings card change with the flashlight panel under it");
    }

    /// <summary>Shows an object and every hidden parent; returns those it showed, to hide again.</summary>
    private static List<SceneObject> ShowWithParents(SceneObject obj)
    {
        var shown = new List<SceneObject>();
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (!o.ActiveSelf)
            {
                shown.Add(o);
            }
        }
        // Parents first, so each is created in a shown hierarchy.
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            shown[i].SetActive(true);
        }
        return shown;
    }

    private static bool Within(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == root)
            {
                return true;
            }
        }
        return false;
    }
}
