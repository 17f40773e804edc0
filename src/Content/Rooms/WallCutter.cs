namespace TenRooms.Content.Rooms;

/// <summary>
/// Cuts openings out of a wall: the solid rest as rectangles in the wall's own measure (along from the left
/// corner, up from the floor). Full-height strips between the openings, and a piece below and above each.
/// </summary>
internal static class WallCutter
{
    public readonly record struct Piece(float From, float To, float Bottom, float Top);

    public static List<Piece> Solid(float length, float height, IEnumerable<Opening> openings)
    {
        var pieces = new List<Piece>();
        var x = 0f;
        foreach (var opening in openings.OrderBy(o => o.From))
        {
            if (opening.From > x)
            {
                pieces.Add(new Piece(x, opening.From, 0f, height));
            }
            var end = opening.From + opening.Width;
            if (opening.Bottom > 0f)
            {
                pieces.Add(new Piece(opening.From, end, 0f, opening.Bottom));
            }
            if (opening.Top < height)
            {
                pieces.Add(new Piece(opening.From, end, opening.Top, height));
            }
            x = end;
        }
        if (x < length)
        {
            pieces.Add(new Piece(x, length, 0f, height));
        }
        return pieces;
    }
}
