/*
 * Draws interface widgets on a canvas in a real window and checks that their pixels land where the
 * layout of 1080 x 1920 reference units says. Render registers the build function as a scene, runs
 * it for two frames and saves a screenshot, which each test then opens. Place puts a widget at a
 * rectangle given in reference units, so the expected window pixels can be worked out by hand. The
 * two picture builders supply images whose orientation and border show up in single pixels.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.Smoke;

/// <summary>Draws a fixture interface in a real window and reads the pixels back.</summary>
[Collection(WindowCollection.Name)]
public sealed class UiRendererWindowTests
{
    private static readonly ColorRgba Background = ColorRgba.FromBytes(0, 60, 0);
    private static readonly ColorRgba Red = ColorRgba.FromBytes(255, 0, 0);

    [WindowedFact]
    public void ShapesSpritesAndPicturesLandWhereTheReferenceLayoutPutsThem()
    {
        using var temp = new TempDirectory();
        var shot = temp.File("ui.png");
        // 600 x 960 shows the 1080 x 1920 screen at half size with 30-pixel bars left and right.
        Render(shot, 600, 960, world =>
        {
            world.CreateObject("Camera").AddComponent(new Camera { Background = Background });
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            // A reference point (x, y) lands at (30 + x / 2, y / 2). This square therefore covers
            // window x 80 to 180 and y 50 to 150, with (130, 100) at its centre.
            Place(world, canvas, new Rect(100, 100, 200, 200), new Image { Color = Red });
            // The whole bar would cover window x 80 to 280. Half filled it ends at 180, so x = 100
            // must be white and x = 250 still background.
            Place(world, canvas, new Rect(100, 400, 400, 100), new Image { Color = ColorRgba.White, FillAmount = 0.5f });
            // The radius of 50 becomes 25 window pixels, with the arc's centre at (105, 375). The
            // pixel (82, 352) is about 32 from it and so outside the rounded corner.
            Place(world, canvas, new Rect(100, 700, 200, 200), new Image { Color = Red, CornerRadius = 50f });
            Place(world, canvas, new Rect(600, 100, 200, 200), new RawImage { Image = TopRedBottomBlue() });
            // The border must match the 12 pixel edge that Frame draws, or the slices would cut
            // through the white or the black.
            Place(world, canvas, new Rect(600, 400, 400, 200), new Image { Sprite = new Sprite("frame", Frame(), border: 12f) });
        });

        using var picture = new Screenshot(shot);
        // The view fills the window: beside the letter-boxed canvas is the camera's background, not bars.
        Assert.Equal(((byte)0, (byte)60, (byte)0), picture[5, 480]);
        Assert.Equal(((byte)0, (byte)60, (byte)0), picture[595, 480]);
        // This point is inside the canvas but below the widgets, so the canvas itself must not
        // paint over the background.
        Assert.Equal(((byte)0, (byte)60, (byte)0), picture[300, 900]);

        Assert.Equal(((byte)255, (byte)0, (byte)0), picture[130, 100]);
        Assert.Equal(((byte)255, (byte)255, (byte)255), picture[100, 225]);
        Assert.Equal(((byte)0, (byte)60, (byte)0), picture[250, 225]);

        // Rounded: the very corner is background, the middle is filled.
        Assert.Equal(((byte)0, (byte)60, (byte)0), picture[82, 352]);
        Assert.Equal(((byte)255, (byte)0, (byte)0), picture[130, 400]);

        // Generated pictures are drawn the right way up.
        Assert.Equal(((byte)255, (byte)0, (byte)0), picture[380, 65]);
        // The picture covers window y 50 to 150, so row 65 is in its upper half and row 135 in its
        // lower; a flipped image would swap the two colours.
        Assert.Equal(((byte)0, (byte)0, (byte)255), picture[380, 135]);

        // Nine-slice edges keep 12 reference pixels (6 window pixels): white edge, dark just inside it
        // (smoothing blends the first pixels of the stretched middle).
        Assert.Equal(((byte)255, (byte)255, (byte)255), picture[332, 250]);
        // The sprite starts at x = 330. Stretched as a whole, its white edge would be 12/32 of 200
        // pixels wide and reach to 405, so a dark pixel at 341 shows that the border kept its
        // size.
        Assert.True(picture[341, 250].R < 128, $"{picture[341, 250]} is still the edge");
        Assert.Equal(((byte)0, (byte)0, (byte)0), picture[430, 250]);
    }

    [WindowedFact]
    public void LabelsDrawTheirTextInsideTheirBoxInTheirColour()
    {
        using var temp = new TempDirectory();
        var shot = temp.File("label.png");
        Render(shot, 540, 960, world =>
        {
            world.CreateObject("Camera").AddComponent(new Camera { Background = ColorRgba.Black });
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            // At 540 x 960 the canvas fills the window at half size without bars, so this box ends
            // at window row 200.
            Place(world, canvas, new Rect(0, 0, 1080, 400), new Label { Text = "HELLO HELLO HELLO HELLO", FontSize = 120f, Color = Red, Alignment = TextAlign.TopLeft });
        });

        using var picture = new Screenshot(shot);
        var red = 0;
        for (var y = 0; y < picture.Height; y += 2)
        {
            for (var x = 0; x < picture.Width; x += 2)
            {
                var (r, g, b) = picture[x, y];
                // Smoothed letter edges blend red into black, which changes only the red channel.
                // Green or blue anywhere means that something else was drawn.
                Assert.True(g == 0 && b == 0, $"a stray colour at {x},{y}");
                if (r > 200)
                {
                    Assert.True(y < 200, $"text outside its box at {x},{y}");
                    red++;
                }
            }
        }
        // Guards against an empty picture, which would pass the checks in the loop. Only every
        // second pixel in each direction is counted.
        Assert.True(red > 100, $"only {red} text pixels");
    }

    private static void Render(string screenshot, int width, int height, Action<World> build)
    {
        var host = new HeadlessHost(new SceneRegistry().Register("fixture", build));
        // The window opens before the font and renderer that need it and, as using variables are
        // disposed in reverse, closes after them.
        using var window = new RaylibWindow(new WindowOptions { Width = width, Height = height }, host.Log);
        using var font = new FontAtlas(null, host.Log);
        using var ui = new UiRenderer(font);
        host.Start("fixture");
        using var loop = new WindowLoop(window, host.Runtime, ui);
        loop.Run(new LoopOptions { MaxFrames = 2, ScreenshotPath = screenshot });
    }

    private static void Place(World world, SceneObject canvas, Rect at, Widget widget)
    {
        var obj = world.CreateObject(widget.GetType().Name, canvas);
        // With anchor and pivot both zero, Position is the distance from the canvas's top left
        // corner to the widget's own.
        obj.AddComponent(new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Position = new Vector2(at.X, at.Y), Size = new Vector2(at.Width, at.Height) });
        obj.AddComponent(widget);
    }

    private static ImageData TopRedBottomBlue()
    {
        var image = new ImageData(4, 16);
        for (var i = 0; i < image.Pixels.Length; i += 4)
        {
            // There are four bytes to a pixel and rows run from the top, so the first 128 of the
            // 256 bytes are rows 0 to 7.
            var top = i < image.Pixels.Length / 2;
            image.Pixels[i] = top ? (byte)255 : (byte)0;
            image.Pixels[i + 2] = top ? (byte)0 : (byte)255;
            image.Pixels[i + 3] = 255;
        }
        return image;
    }

    /// <summary>32 x 32, a white edge 12 pixels wide around black.</summary>
    private static ImageData Frame()
    {
        var image = new ImageData(32, 32);
        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                // Only x and y from 12 to 19 stay black, an 8 x 8 square in the middle.
                var edge = x < 12 || y < 12 || x >= 20 || y >= 20;
                // Pixels are stored row by row: the first black one, at (12, 12), starts at byte
                // (12 x 32 + 12) x 4 = 1584.
                var i = ((y * 32) + x) * 4;
                image.Pixels[i] = image.Pixels[i + 1] = image.Pixels[i + 2] = edge ? (byte)255 : (byte)0;
                image.Pixels[i + 3] = 255;
            }
        }
        return image;
    }
}
