/*
 * Walks the shell's screens in both languages and measures each readable label against the colours
 * under its centre. Scan steps the host, then reads the UI draw list, where a lower index is
 * treated as lying further back: earlier images build the background, later ones either tint the
 * label or hide it. Labels that fall short are gathered as lines of text and reported together at
 * the end, so one run names all the failures. A separate theory checks TextContrast.Ratio itself
 * against known values.
 */
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Localisation;
using TenRooms.Game.Save;

namespace TenRooms.Tests.Shell;

/// <summary>Every text the shell shows, on the colours actually drawn behind it, reads at 4.5:1 (3:1 for large headings).</summary>
public sealed class TextContrastTests : IDisposable
{
    /// <summary>
    /// The backdrop assumed when the scene has no view camera.
    /// </summary>
    private static readonly ColorRgba NoCamera = new(0.08f, 0.08f, 0.1f, 1f);

    private readonly ShellGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first two values are grey channel levels. 0.4663 linearises to about 0.184, so the ratio
    /// to white is 1.05 / 0.234, about 4.49, within the 0.05 allowed around 4.5.
    /// </summary>
    public static TheoryData<float, float, float, float> Pairs => new()
    {
        // Text luminance pairs with known ratios: black on white, mid grey on white, white on white.
        { 0f, 1f, 21f, 0.01f },
        { 0.4663f, 1f, 4.5f, 0.05f },
        { 1f, 1f, 1f, 0.001f },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void TheRatioMatchesTheGuidelinesFormula(float text, float background, float expected, float tolerance)
    {
        var ratio = TextContrast.Ratio(new ColorRgba(text, text, text, 1f), new ColorRgba(background, background, background, 1f));
        Assert.Equal(expected, ratio, tolerance);
    }

    [Fact]
    public void EveryShellTextReadsOnWhatIsDrawnBehindIt()
    {
        var failures = new List<string>();
        game.Start(SceneNames.Initial);
        Scan("launch", failures);
        game.Tap("SelectLanguageMenu/Card/EnButton");
        Scan("launch, English picked", failures);
        game.Tap("SelectLanguageMenu/Card/DecisionButton");
        Scan("consent", failures);

        foreach (var language in new[] { StoredLanguage.English, StoredLanguage.Japanese })
        {
            // A fresh game for each language, so neither its saves nor its open menus carry over.
            using var home = new ShellGame();
            FirstRunDefaults.Write(home.Store);
            home.Store.Save(SaveKeys.GameInitialize, true);
            home.Store.Save(SaveKeys.Language, language);
            home.Store.Save(SaveKeys.UnlockStage_02, true);
            home.Start(SceneNames.Home);
            Scan(home, $"home ({language})", failures);
            home.Tap("StartButton");
            Scan(home, $"stage list ({language})", failures);
            foreach (var menu in new[] { "GameGuide", "SelectLanguageMenu", "DeleteConfirm", "Loading" })
            {
                var root = home.Get(menu);
                // Switched on directly rather than through its button, and off again below, so
                // that each menu is measured without the others over it.
                root.SetActive(true);
                home.Host.Step();
                Scan(home, $"{menu} ({language})", failures);
                root.SetActive(false);
            }
        }
        game.Start(SceneNames.Test);
        game.Host.Step();
        Scan("stand-in", failures);

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private void Scan(string where, List<string> failures) => Scan(game, where, failures);

    /// <summary>
    /// Steps once first, so that the draw list matches the state the caller has just set up.
    /// </summary>
    private static void Scan(ShellGame shell, string where, List<string> failures)
    {
        shell.Host.Step();
        var world = shell.Host.World;
        var drawn = world.Runtime.Ui.DrawList;
        var floor = Camera.ViewCamera(world)?.Background ?? NoCamera;
        for (var i = 0; i < drawn.Count; i++)
        {
            // Empty, nearly transparent and disabled labels have nothing that must be read.
            if (drawn[i] is not Label { Text.Length: > 0 } label || label.Color.A <= 0.01f || IsDisabled(label))
            {
                continue;
            }
            var centre = label.ScreenRect.Center;
            var behind = floor;
            // Blends from back to front, so the order matters: an opaque panel replaces what came
            // before it, a translucent one only tints it.
            for (var j = 0; j < i; j++)
            {
                // Solid shapes only: sprites are icons, outlines and soft glows rather than surfaces.
                if (drawn[j] is Image { Sprite: null } image && image.ScreenRect.Contains(centre))
                {
                    behind = TextContrast.Over(image.Color, behind);
                }
            }
            var text = TextContrast.Over(label.Color, behind);
            var covered = false;
            for (var j = i + 1; j < drawn.Count && !covered; j++)
            {
                if (drawn[j] is not Image { Sprite: null } over || !over.ScreenRect.Contains(centre))
                {
                    continue;
                }
                // A shade over its own control (a locked card's dimming) is part of how the text reads;
                // anything else drawn over the text (a dimmer, a window) means it is not to be read now.
                if (ControlOf(over.Object) is { } control && control == ControlOf(label.Object))
                {
                    text = TextContrast.Over(over.Color, text);
                    behind = TextContrast.Over(over.Color, behind);
                }
                else
                {
                    // An overlay of alpha 0.5 hides the label and ends the loop; one of 0.2 is
                    // passed over and does not enter the ratio.
                    covered = over.Color.A > 0.3f;
                }
            }
            if (covered)
            {
                continue;
            }
            var ratio = TextContrast.Ratio(text, behind);
            // The threshold depends on the font size, as large headings may have less contrast.
            if (ratio < TextContrast.Required(label.FontSize))
            {
                failures.Add($"{where}: {label.Object.PathName} \"{label.Text}\" {ratio:F2}:1");
            }
        }
    }

    /// <summary>
    /// Climbs from the object itself to the nearest button; null means it belongs to none.
    /// </summary>
    private static Button? ControlOf(SceneObject obj)
    {
        for (SceneObject? o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Button>() is { } button)
            {
                return button;
            }
        }
        return null;
    }

    /// <summary>A control that cannot be used says so by fading: the guidelines do not ask it to read.</summary>
    private static bool IsDisabled(Label label)
    {
        for (SceneObject? o = label.Object; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Button>() is { } button)
            {
                // Only the nearest button decides. The grey text colour counts as well, because a
                // button may look disabled while it is still interactable.
                return !button.Interactable || label.Color == SelectLanguageMenu.GrayoutText;
            }
        }
        return false;
    }
}
