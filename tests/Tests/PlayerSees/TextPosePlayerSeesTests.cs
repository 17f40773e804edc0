/*
 * Draws one short string in several poses in a single scene and checks from one window shot how
 * each of them reads. Poses builds the scene with Holder and Label, placing writing by column and
 * row; Cell turns the same column and row into the window box where that writing lands. The top
 * left cell holds the plain string, and its ink is the reference for the other cells and for the
 * mirror's picture. A pose moved in Poses must therefore move in the test's list too.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Tests.Smoke;
using TenRooms.Tests.Storage;
using static TenRooms.Tests.PlayerSees.InkGrid;

namespace TenRooms.Tests.PlayerSees;

/// <summary>
/// 3D writing in the poses the game puts it in, drawn in a real window and compared with the same string drawn
/// flat: what should read as written does, what is meant for a mirror reads only in one, and a label's back
/// shows nothing.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TextPosePlayerSeesTests
{
    /// <summary>
    /// Neither character is symmetric, so turning or mirroring the string gives a different shape
    /// each time.
    /// </summary>
    private const string Writing = "R7";

    /// <summary>Two columns, three rows, 3 m ahead; each cell's window box.</summary>
    private static readonly float[] Columns = [-0.5f, 0.5f];
    /// <summary>
    /// Up is positive, so row 0 is the top one. Rows 0.8 apart land about 222 pixels apart, which
    /// keeps the 200-pixel-high boxes from overlapping.
    /// </summary>
    private static readonly float[] Rows = [1.2f, 0.4f, -0.4f];

    [WindowedFact]
    public void PlayerSees_3DText_ReadsAsWrittenInEveryPose_AndMirrorWritingOnlyInAMirror()
    {
        using var temp = new TempDirectory();
        var host = new HeadlessHost(new SceneRegistry().Register("poses", Poses));
        host.Start("poses");
        host.Step();
        using var picture = WindowShot.Take(host, Path.Combine(WindowShot.Folder(temp.Path), "text-poses.png"));
        bool Ink(int x, int y) => picture[x, y].R > 110;

        var flat = Of(picture, Cell(0, 0), Ink);
        // Each later match is made against this grid, so it must hold real ink first.
        Assert.True(flat.InkCells > 40, $"the flat string left only {flat.InkCells} cells of ink");
        foreach (var (column, row, pose, expected) in new[]
        {
            (1, 0, "turned over on the back of a sheet", Pose.AsWritten),
            (0, 1, "in an item shrunk to fit and tilted", Pose.AsWritten),
            (1, 1, "rolled a quarter turn", Pose.TurnedLeft),
            (0, 2, "written back to front, seen head-on", Pose.Mirrored),
        })
        {
            var seen = Of(picture, Cell(column, row), Ink);
            Assert.True(seen.InkCells > 20, $"{pose}: nothing drawn");
            var best = seen.BestMatchWith(flat);
            Assert.True(best == expected, $"{pose}: reads {best}, not {expected} (match {seen.MatchWith(flat, expected):0.00} against {seen.MatchWith(flat, best):0.00})");
        }
        // This label is turned half round with no parent to turn it back, so only its back faces
        // the camera.
        Assert.Equal(0, Of(picture, Cell(1, 2), Ink).InkCells);

        // The mirror's picture, bottom middle of the screen: the back-to-front writing reads the right way round.
        var mirrored = Of(picture, (170, 770, 200, 185), Ink);
        // The box read here, 370 across at its right edge and 955 down at its foot, starts below
        // the lowest cells, which end at 690.
        Assert.True(mirrored.InkCells > 20, "the mirror shows no writing");
        Assert.Equal(Pose.AsWritten, mirrored.BestMatchWith(flat));
    }

    /// <summary>
    /// Projects a cell's centre as a camera with a 60 degree vertical view sees it from 3 m, in a
    /// 540x960 window, and puts a 250x200 box round it. Half the view is 1.732 high and 0.974 wide
    /// there, so column 0, row 0 has its centre at (131, 147) and its box starts at (6, 47).
    /// </summary>
    private static (int X, int Y, int W, int H) Cell(int column, int row)
    {
        var (halfHeight, halfWidth) = (3f * MathF.Tan(MathF.PI / 6f), 3f * MathF.Tan(MathF.PI / 6f) * 540f / 960f);
        var x = 270f + (Columns[column] / halfWidth * 270f);
        var y = 480f - (Rows[row] / halfHeight * 480f);
        return ((int)x - 125, (int)y - 100, 250, 200);
    }

    private static void Poses(World world)
    {
        world.CreateObject("Camera").AddComponent(new Camera { Background = ColorRgba.Black });
        Label(world, null, 0, 0, Vector3.Zero, Vector3.One);

        // The back of a sheet faces away from its front; the sheet is turned round to show it.
        var sheet = Holder(world, "Sheet", 1, 0, new Vector3(0f, 180f, 0f), Vector3.One);
        // The two half turns add up to a full one, so the label faces the camera again.
        Label(world, sheet, 0, 0, new Vector3(0f, 180f, 0f), Vector3.One, local: true);

        var item = Holder(world, "Item", 0, 1, new Vector3(20f, 25f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        var inItem = Label(world, item, 0, 0, Vector3.Zero, Vector3.One, local: true);
        // Doubled to make up for the holder's half scale: 0.6 x 0.5 gives the 0.3 of the other
        // labels.
        inItem.FontSize = 0.6f;

        Label(world, null, 1, 1, new Vector3(0f, 0f, 90f), Vector3.One);
        Label(world, null, 0, 2, Vector3.Zero, new Vector3(-1f, 1f, 1f));
        Label(world, null, 1, 2, new Vector3(0f, 180f, 0f), Vector3.One);

        // A mirror camera behind the player, looking at back-to-front writing meant for it alone.
        var view = new RenderTexture(256, 256) { Mirrored = true };
        var mirror = world.CreateObject("Mirror Camera");
        // The main camera looks along negative Z; this half turn points the mirror's camera along
        // positive Z, away from the cells.
        mirror.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        mirror.AddComponent(new Camera { Background = ColorRgba.Black, TargetTexture = view });
        var forMirror = world.CreateObject("Mirror Writing");
        forMirror.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        forMirror.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // The negative X scale writes the string back to front, and the mirrored texture flips it
        // once more, so the picture reads as written.
        forMirror.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        forMirror.AddComponent(new TextLabel3D { Text = Writing, FontSize = 0.8f });

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var shown = world.CreateObject("Mirror Picture", canvas);
        shown.AddComponent(new UiRect { Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Size = new Vector2(400, 400) });
        shown.AddComponent(new RawImage { Texture = view });
    }

    private static SceneObject Holder(World world, string name, int column, int row, Vector3 degrees, Vector3 scale)
    {
        var holder = world.CreateObject(name);
        holder.Transform.LocalPosition = new Vector3(Columns[column], Rows[row], -3f);
        holder.Transform.LocalRotation = EulerAngles.ToQuaternion(degrees);
        holder.Transform.LocalScale = scale;
        return holder;
    }

    /// <summary>
    /// With local set, the label sits at its parent's origin and the column and row are ignored;
    /// the holder has already taken the cell's place.
    /// </summary>
    private static TextLabel3D Label(World world, SceneObject? parent, int column, int row, Vector3 degrees, Vector3 scale, bool local = false)
    {
        var obj = world.CreateObject("Label", parent);
        obj.Transform.LocalPosition = local ? Vector3.Zero : new Vector3(Columns[column], Rows[row], -3f);
        obj.Transform.LocalRotation = EulerAngles.ToQuaternion(degrees);
        obj.Transform.LocalScale = scale;
        return obj.AddComponent(new TextLabel3D { Text = Writing, FontSize = 0.3f });
    }
}
