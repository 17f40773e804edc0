using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Textures;

/// <summary>
/// Boards running left to right: wavy growth rings that bow into arches, fine fibres, the odd knot,
/// a slightly different tint for every board and dark seams between them. Each row holds one board
/// that carries on across the right edge and ends at a butt joint somewhere along the row.
/// </summary>
public sealed class WoodTexture : IProceduralTexture
{
    public int Size { get; init; } = 256;

    public int Seed { get; init; } = 11;

    public ColorRgba Light { get; init; } = new(0.78f, 0.58f, 0.39f, 1f);

    public ColorRgba Dark { get; init; } = new(0.48f, 0.30f, 0.17f, 1f);

    public ColorRgba Seam { get; init; } = new(0.22f, 0.13f, 0.07f, 1f);

    /// <summary>Rows of boards across the texture.</summary>
    public int Planks { get; init; } = 4;

    /// <summary>Growth rings across one board.</summary>
    public float Rings { get; init; } = 6f;

    /// <summary>How far boards differ in brightness from each other.</summary>
    public float TintVariation { get; init; } = 0.10f;

    public ImageData Generate()
    {
        var image = new ImageData(Size, Size);
        var noise = new TileableNoise(Seed);
        Board[] boards = PlanBoards(new Random(Seed));
        float plankPixels = Size / (float)Planks;
        int fibrePeriod = Math.Max(8, Size / 2);

        for (int y = 0; y < Size; y++)
        {
            float v = (y + 0.5f) / Size;
            int plank = Math.Min(Planks - 1, (int)(v * Planks));
            float across = (v * Planks) - plank;
            Board board = boards[plank];
            float edgePixels = MathF.Min(across, 1f - across) * plankPixels;
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size;
                float along = TextureMath.Fract(u - board.Joint);

                // Rings: stripes along the board that bow in broad arches and wobble with noise.
                float wobble = noise.Fractal(u * 3f, (v * Planks * 2f) + board.NoiseOffset, 3, Planks * 2, 2) - 0.5f;
                float arch = MathF.Cos((MathF.Tau * along * board.ArchFrequency) + board.Phase) * 0.4f;
                float rings = (across * Rings * board.RingScale) + arch + (wobble * 2.4f) + board.RingOffset;
                float knotCore = 0f;
                if (board.KnotRadius > 0f)
                {
                    rings += KnotSwirl(board, along, across, plankPixels, out knotCore);
                }

                float ring = TextureMath.Fract(rings);
                float lateWood = TextureMath.Smoothstep(0.5f, 0.9f, ring) * (1f - TextureMath.Smoothstep(0.9f, 1f, ring));

                // Fibres: long thin streaks at two scales.
                float fibre = noise.Gradient(u * 2f, (v * fibrePeriod) + board.NoiseOffset, 2, fibrePeriod);
                float fine = noise.Value(u * 4f, v * Size * 0.9f, 4, (int)(Size * 0.9f));
                float darkness = 0.2f + (lateWood * 0.4f) + ((fibre - 0.5f) * 0.5f) + ((fine - 0.5f) * 0.18f) + (knotCore * 0.55f);
                ColorRgba wood = ColorRgba.Lerp(Light, Dark, Math.Clamp(darkness, 0f, 1f)).Shade(board.Tint);

                // Seams: a soft bevel into a thin dark line along each board edge and at the joint.
                float jointPixels = TextureMath.WrappedDistance(u, board.Joint) * Size;
                float seam = MathF.Min(edgePixels, jointPixels);
                wood = ColorRgba.Lerp(Seam, wood, 0.15f + (0.85f * TextureMath.Smoothstep(0.3f, 2.5f, seam)));
                image.SetPixel(x, y, wood.WithAlpha(1f));
            }
        }

        return image;
    }

    /// <summary>Bends the rings around a knot and reports how dark its core is there.</summary>
    private float KnotSwirl(Board board, float along, float across, float plankPixels, out float core)
    {
        float du = (along - board.KnotAlong) * Size / (plankPixels * board.KnotRadius);
        float dv = (across - board.KnotAcross) / board.KnotRadius;
        float d = MathF.Sqrt((du * du * 0.3f) + (dv * dv));
        core = 1f - TextureMath.Smoothstep(0.3f, 0.55f, d);
        return d > 5f ? 0f : MathF.Exp(-d * d * 0.35f) * (2f / (d + 0.5f));
    }

    private Board[] PlanBoards(Random random)
    {
        var boards = new Board[Planks];
        for (int p = 0; p < Planks; p++)
        {
            boards[p] = new Board
            {
                Joint = random.NextSingle(),
                Tint = 1f + ((random.NextSingle() - 0.5f) * 2f * TintVariation),
                NoiseOffset = random.Next(0, 64),
                ArchFrequency = 0.6f + random.NextSingle(),
                Phase = random.NextSingle() * MathF.Tau,
                RingScale = 0.7f + (random.NextSingle() * 0.6f),
                RingOffset = random.NextSingle(),
                KnotAlong = 0.2f + (random.NextSingle() * 0.6f),
                KnotAcross = 0.3f + (random.NextSingle() * 0.4f),
                KnotRadius = random.NextSingle() < 0.4f ? 0.09f + (random.NextSingle() * 0.05f) : 0f,
            };
        }

        return boards;
    }

    private readonly record struct Board
    {
        /// <summary>Where along the row (0..1) this board ends and starts again.</summary>
        public float Joint { get; init; }

        public float Tint { get; init; }

        public int NoiseOffset { get; init; }

        public float ArchFrequency { get; init; }

        public float Phase { get; init; }

        public float RingScale { get; init; }

        public float RingOffset { get; init; }

        public float KnotAlong { get; init; }

        public float KnotAcross { get; init; }

        public float KnotRadius { get; init; }
    }
}
