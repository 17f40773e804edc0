/*
 * Builds a cubby shelf for a child's room from plain boxes, with every position derived from the
 * column count, row count and cube size. Calling ToyShelf only wraps the recipe in a Prop; the
 * boxes are added when Prop.Build runs it.
 */
using System.Numerics;

namespace TenRooms.Content.Rooms;

/// <summary>A child's room's own furniture.</summary>
public static class NurseryProps
{
    private static readonly Look[] Bins =
    [
        Looks.Gloss("Bin Red", new(0.88f, 0.30f, 0.26f, 1f)), Looks.Gloss("Bin Yellow", new(0.98f, 0.80f, 0.28f, 1f)),
        Looks.Gloss("Bin Blue", new(0.32f, 0.56f, 0.90f, 1f)), Looks.Gloss("Bin Green", new(0.36f, 0.70f, 0.40f, 1f)),
    ];

    /// <summary>
    /// A low cube shelf, <paramref name="columns"/> by <paramref name="rows"/> cubbies, some holding a coloured
    /// fabric bin. Anchor: "Top".
    /// </summary>
    public static Prop ToyShelf(Look wood, int columns = 3, int rows = 2, float cube = 0.34f) => new("Toy Shelf", p =>
    {
        const float board = 0.022f, depth = 0.32f;
        var width = (columns * cube) + board;
        // The 0.05 lifts the lowest board off the floor, and the extra board closes the top row,
        // so the topmost board ends exactly at height, where "Top" sits.
        var height = (rows * cube) + board + 0.05f;
        for (var c = 0; c <= columns; c++)
        {
            // Uprights are one cube apart between centres, so neighbours share a board.
            p.Box(wood, new Vector3(board, height, depth), new Vector3((-width / 2f) + (board / 2f) + (c * cube), height / 2f, 0f));
        }
        for (var r = 0; r <= rows; r++)
        {
            p.Box(wood, new Vector3(width, board, depth), new Vector3(0f, 0.05f + (board / 2f) + (r * cube), 0f));
        }
        p.Box(wood, new Vector3(width, height, 0.008f), new Vector3(0f, height / 2f, (-depth / 2f) + 0.004f));
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                // Every other cubby is left open for what the stage puts there.
                if ((r + c) % 2 == 0)
                {
                    var inner = cube - board - 0.02f;
                    // The colour follows the cubby's number: a 3 by 2 shelf fills cubbies 0, 2 and
                    // 4, giving red, blue, red.
                    p.Box(Bins[((r * columns) + c) % Bins.Length], new Vector3(inner, inner * 0.9f, depth - 0.04f),
                        new Vector3((-width / 2f) + board + ((c + 0.5f) * cube) - (board / 2f), 0.05f + board + (r * cube) + (inner * 0.45f), 0.01f));
                }
            }
        }
        p.Surface("Top", new Vector3(0f, height, 0f), new Vector2(width, depth));
    });
}
