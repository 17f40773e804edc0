using TenRooms.Tests.Smoke;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.Stages;

[Collection(WindowCollection.Name)]
public sealed class Stage01WindowTests
{
    [WindowedFact]
    public void Stage01_InAWindow_ShowsTheStudyDoorUnderItsControls()
    {
        using var temp = new TempDirectory();
        var shot = temp.File("study.png");
        var (code, output, error) = AppProcess.Run(["--scene", "01", "--frames", "20", "--window", "540x960", "--screenshot", shot, "--save-dir", temp.File("save"), "--fixed-dt", "0.0166667"]);

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        using var picture = new Screenshot(shot);
        // Wallpaper, wood, brass and the interface: a lit, textured room has a great many colours.
        Assert.True(picture.DistinctColours() > 200, $"only {picture.DistinctColours()} colours");
        // The door straight ahead is wood: red above blue, and darker than the cream wall beside it.
        var (r, _, b) = picture[300, 700];
        var wall = picture[40, 400];
        Assert.True(r > b + 30, $"door pixel {picture[300, 700]}");
        Assert.True(wall.R + wall.G + wall.B > r + picture[300, 700].G + b, $"wall {wall} not lighter than door {picture[300, 700]}");
    }
}
