using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Textures;

/// <summary>Pictures the rooms share: skies for windows, a framed landscape, light through a window, stains and notes.</summary>
public static class RoomPictures
{
    /// <summary>A late-afternoon sky with clouds, seamless left to right so it can drift forever.</summary>
    public static ImageData Sky()
    {
        var image = new ImageData(256, 256);
        var canvas = new ImageCanvas(image) { Wrap = true };
        for (var y = 0; y < 256; y += 4)
        {
            var t = y / 255f;
            canvas.FillRect(0, y, 256, 4, ColorRgba.Lerp(new(0.42f, 0.62f, 0.88f, 1f), new(1f, 0.86f, 0.66f, 1f), t * t));
        }
        var random = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            var centre = new Vector2(random.Next(256), 40 + random.Next(140));
            var size = 14 + random.Next(22);
            for (var puff = 0; puff < 5; puff++)
            {
                var p = centre + new Vector2((puff - 2) * size * 0.6f, MathF.Sin(puff * 1.7f) * size * 0.25f);
                canvas.FillEllipse(p, new Vector2(size, size * 0.55f), 0f, new(1f, 0.97f, 0.94f, 0.55f));
            }
        }
        return image;
    }

    /// <summary>Hills at sunset with a lone tree, for the frame above the bookshelf.</summary>
    public static ImageData Landscape()
    {
        var image = new ImageData(256, 192);
        var canvas = new ImageCanvas(image);
        for (var y = 0; y < 192; y += 3)
        {
            canvas.FillRect(0, y, 256, 3, ColorRgba.Lerp(new(0.95f, 0.55f, 0.35f, 1f), new(0.99f, 0.86f, 0.55f, 1f), y / 120f));
        }
        canvas.FillCircle(new Vector2(170, 98), 26, new(1f, 0.95f, 0.72f, 1f));
        canvas.FillEllipse(new Vector2(60, 190), new Vector2(170, 70), 0f, new(0.36f, 0.47f, 0.30f, 1f));
        canvas.FillEllipse(new Vector2(220, 200), new Vector2(150, 62), 0f, new(0.25f, 0.38f, 0.26f, 1f));
        canvas.Line(new Vector2(72, 150), new Vector2(74, 112), 5, new(0.25f, 0.16f, 0.10f, 1f));
        canvas.FillCircle(new Vector2(74, 102), 18, new(0.20f, 0.32f, 0.18f, 1f));
        canvas.FillCircle(new Vector2(62, 110), 12, new(0.22f, 0.35f, 0.20f, 1f));
        return image;
    }

    /// <summary>The patch of daylight the window throws on the floor: four panes with soft edges.</summary>
    public static ImageData WindowLight()
    {
        var image = new ImageData(128, 160);
        var canvas = new ImageCanvas(image);
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 2; column++)
            {
                // Nested panes of falling strength blur the edge the way sunlight through a sash does.
                for (var ring = 0; ring < 6; ring++)
                {
                    var inset = ring * 3f;
                    canvas.FillRoundedRect(8 + (column * 58) + inset, 8 + (row * 74) + inset, 54 - (2 * inset), 70 - (2 * inset), 10, new(1f, 1f, 1f, 0.16f));
                }
            }
        }
        return image;
    }

    /// <summary>A clear night over distant rooftops: deep blue, a few stars and a moon, seamless left to right.</summary>
    public static ImageData NightSky()
    {
        var image = new ImageData(256, 256);
        var canvas = new ImageCanvas(image) { Wrap = true };
        for (var y = 0; y < 256; y += 4)
        {
            canvas.FillRect(0, y, 256, 4, ColorRgba.Lerp(new(0.06f, 0.09f, 0.22f, 1f), new(0.22f, 0.32f, 0.55f, 1f), y / 255f));
        }
        var random = new Random(13);
        for (var i = 0; i < 40; i++)
        {
            canvas.FillCircle(new Vector2(random.Next(256), random.Next(170)), 0.8f + random.NextSingle(), new(1f, 0.97f, 0.85f, 0.5f + (random.NextSingle() * 0.5f)));
        }
        canvas.FillCircle(new Vector2(180, 60), 16, new(0.98f, 0.95f, 0.82f, 1f));
        canvas.FillCircle(new Vector2(187, 55), 14, new(0.10f, 0.14f, 0.30f, 1f));
        for (var x = 0; x < 256; x += 22)
        {
            var h = 24 + random.Next(40);
            canvas.FillRect(x, 256 - h, 20, h, new(0.05f, 0.06f, 0.12f, 1f));
            if (random.Next(3) == 0)
            {
                canvas.FillRect(x + 6, 256 - h + 10, 5, 6, new(1f, 0.8f, 0.45f, 1f));
            }
        }
        return image;
    }

    /// <summary>A bold poster of a sun setting over the sea in bands of colour, for toy rooms, studies and kitchens.</summary>
    public static ImageData Poster()
    {
        var image = new ImageData(128, 176);
        var canvas = new ImageCanvas(image);
        canvas.FillRect(0, 0, 128, 176, new(0.97f, 0.93f, 0.82f, 1f));
        ColorRgba[] bands = [new(0.93f, 0.42f, 0.26f, 1f), new(0.96f, 0.62f, 0.30f, 1f), new(0.98f, 0.80f, 0.40f, 1f)];
        for (var i = 0; i < bands.Length; i++)
        {
            canvas.FillCircle(new Vector2(64, 96), 50 - (i * 14), bands[i]);
        }
        canvas.FillRect(10, 96, 108, 60, new(0.20f, 0.42f, 0.55f, 1f));
        for (var y = 104; y < 150; y += 10)
        {
            canvas.FillRect(24 + ((y / 10) % 2 * 10), y, 70, 3, new(0.55f, 0.75f, 0.82f, 1f));
        }
        canvas.StrokeRoundedRect(6, 6, 116, 164, 2, 3, new(0.20f, 0.18f, 0.16f, 1f));
        return image;
    }

    /// <summary>A still lake under hills at midday, seamless left to right, for cabin windows and paintings.</summary>
    public static ImageData LakeView()
    {
        var image = new ImageData(256, 256);
        var canvas = new ImageCanvas(image) { Wrap = true };
        for (var y = 0; y < 150; y += 4)
        {
            canvas.FillRect(0, y, 256, 4, ColorRgba.Lerp(new(0.45f, 0.66f, 0.92f, 1f), new(0.82f, 0.90f, 0.96f, 1f), y / 150f));
        }
        var random = new Random(21);
        for (var i = 0; i < 6; i++)
        {
            var centre = new Vector2(random.Next(256), 30 + random.Next(60));
            canvas.FillEllipse(centre, new Vector2(26 + random.Next(20), 9), 0f, new(1f, 1f, 1f, 0.6f));
        }
        for (var x = -40; x < 296; x += 64)
        {
            canvas.FillEllipse(new Vector2(x + 32, 150), new Vector2(70, 34), 0f, new(0.30f, 0.45f, 0.36f, 1f));
        }
        canvas.FillRect(0, 150, 256, 106, new(0.20f, 0.42f, 0.55f, 1f));
        for (var y = 156; y < 256; y += 9)
        {
            var shade = (y - 150) / 106f;
            canvas.FillRect(random.Next(256), y, 30 + random.Next(50), 2, new(0.70f, 0.85f, 0.92f, 0.5f - (shade * 0.3f)));
        }
        return image;
    }

    /// <summary>A still life: a blue vase of red and yellow flowers on a dark ground.</summary>
    public static ImageData Flowers()
    {
        var image = new ImageData(192, 240);
        var canvas = new ImageCanvas(image);
        canvas.FillRect(0, 0, 192, 240, new(0.16f, 0.14f, 0.16f, 1f));
        canvas.FillRect(0, 190, 192, 50, new(0.36f, 0.24f, 0.16f, 1f));
        var random = new Random(5);
        for (var i = 0; i < 9; i++)
        {
            var head = new Vector2(50 + random.Next(92), 40 + random.Next(70));
            canvas.Line(new Vector2(96, 150), head, 3, new(0.25f, 0.45f, 0.22f, 1f));
            ColorRgba petal = i % 3 == 0 ? new(0.98f, 0.82f, 0.30f, 1f) : new(0.85f, 0.20f, 0.22f, 1f);
            canvas.FillCircle(head, 12 + random.Next(6), petal);
            canvas.FillCircle(head, 4, new(0.30f, 0.18f, 0.08f, 1f));
        }
        canvas.FillEllipse(new Vector2(96, 168), new Vector2(30, 36), 0f, new(0.22f, 0.38f, 0.70f, 1f));
        canvas.FillRect(80, 128, 32, 16, new(0.22f, 0.38f, 0.70f, 1f));
        return image;
    }

    /// <summary>Coloured blocks on a pale ground, for a gallery wall or a modern room.</summary>
    public static ImageData Blocks()
    {
        var image = new ImageData(192, 192);
        var canvas = new ImageCanvas(image);
        canvas.FillRect(0, 0, 192, 192, new(0.94f, 0.92f, 0.86f, 1f));
        canvas.FillRect(16, 16, 96, 104, new(0.82f, 0.18f, 0.16f, 1f));
        canvas.FillRect(124, 16, 52, 60, new(0.16f, 0.30f, 0.62f, 1f));
        canvas.FillRect(124, 88, 52, 88, new(0.96f, 0.80f, 0.22f, 1f));
        canvas.FillRect(16, 132, 96, 44, new(0.12f, 0.12f, 0.14f, 1f));
        return image;
    }

    /// <summary>The ring a hot cup leaves on a desk.</summary>
    public static ImageData TeaStain()
    {
        var image = new ImageData(64, 64);
        var canvas = new ImageCanvas(image);
        canvas.FillCircle(new Vector2(32, 32), 26, new(0.35f, 0.20f, 0.08f, 0.18f));
        canvas.StrokeCircle(new Vector2(32, 32), 25, 3, new(0.30f, 0.16f, 0.06f, 0.55f));
        return image;
    }

    /// <summary>A yellow note with a doodled star, stuck to the door.</summary>
    public static ImageData StickyNote()
    {
        var image = new ImageData(96, 96);
        var canvas = new ImageCanvas(image);
        canvas.FillRoundedRect(4, 4, 88, 88, 4, new(0.98f, 0.88f, 0.35f, 1f));
        canvas.FillRect(4, 4, 88, 14, new(0.95f, 0.80f, 0.25f, 1f));
        Span<Vector2> star = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var radius = i % 2 == 0 ? 26f : 11f;
            star[i] = new Vector2(48 + (MathF.Cos(angle) * radius), 56 + (MathF.Sin(angle) * radius));
        }
        canvas.StrokePolyline(star, 3, true, new(0.80f, 0.25f, 0.20f, 1f));
        return image;
    }
}
