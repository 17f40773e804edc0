using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Content.Textures;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage01;

/// <summary>The study's own small things: books lying in a stack or standing in a row, and the poster over the desk.</summary>
internal static class StudyProps
{
    private static readonly Look[] Covers =
    [
        Looks.Painted("Green Cover", new(0.20f, 0.38f, 0.28f, 1f)),
        Looks.Painted("Red Cover", new(0.56f, 0.16f, 0.14f, 1f)),
        Looks.Painted("Blue Cover", new(0.18f, 0.26f, 0.46f, 1f)),
        Looks.Painted("Ochre Cover", new(0.70f, 0.52f, 0.22f, 1f)),
    ];

    private static readonly Look Pages = Looks.Painted("Pages", new(0.93f, 0.90f, 0.80f, 1f));

    public static readonly Look SunsetPoster = new("Sunset Poster") { Picture = new Lazy<ImageData>(RoomPictures.Poster), Specular = 0.1f, Shininess = 20f };

    /// <summary>Three books lying one on another, each a little turned.</summary>
    public static Prop BookStack() => new("Books", p =>
    {
        var y = 0f;
        (float W, float D, float H, float Turn)[] books = [(0.24f, 0.17f, 0.035f, 0f), (0.21f, 0.15f, 0.03f, 9f), (0.19f, 0.13f, 0.028f, -6f)];
        for (var i = 0; i < books.Length; i++)
        {
            var (w, d, h, turn) = books[i];
            p.Box(Covers[i], new Vector3(w, h, d), new Vector3(0f, y + (h / 2f), 0f), new Vector3(0f, turn, 0f));
            p.Box(Pages, new Vector3(w - 0.012f, h - 0.008f, d + 0.002f), new Vector3(0.004f, y + (h / 2f), 0f), new Vector3(0f, turn, 0f));
            y += h;
        }
    });

    /// <summary>A row of books standing on a shelf, leaning the last one on its neighbour.</summary>
    public static Prop BookRow(int count, int seed) => new("Book Row", p =>
    {
        var random = new Random(seed);
        var x = 0f;
        for (var i = 0; i < count; i++)
        {
            var w = 0.025f + (float)(random.NextDouble() * 0.02);
            var h = 0.17f + (float)(random.NextDouble() * 0.07);
            var lean = i == count - 1 ? -14f : 0f;
            p.Box(Covers[random.Next(Covers.Length)], new Vector3(w, h, 0.15f), new Vector3(x + (w / 2f), h / 2f, 0f), new Vector3(0f, 0f, lean));
            x += w + 0.003f;
        }
    });
}
