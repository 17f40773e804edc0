using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Text;
using RL = Raylib_cs.Raylib;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The game's font as one texture of the characters in use, baked large and drawn smaller with smooth
/// filtering. Characters are added as labels show them; the next <see cref="Refresh"/> bakes again with the
/// new ones. Without a usable font file the built-in font is used, and the log says so once.
/// </summary>
public sealed class FontAtlas : IGlyphMetrics, IDisposable
{
    public const int BakeSize = 64;

    // The library's own loader leaves this much empty room around each character.
    private const int GlyphPadding = 4;

    private readonly FontFace? face;
    private readonly ILog log;
    private readonly GlyphSet glyphs = new();
    private readonly Dictionary<int, int> indexOf = [];
    private Glyph[] metrics = [];
    private Font font;
    private bool ownsFont;
    private bool baked;
    private int fallbackIndex;

    /// <param name="face">The font file to bake from; null for the built-in font. Nothing is baked before the first <see cref="Refresh"/>.</param>
    public FontAtlas(FontFace? face, ILog log)
    {
        this.face = face;
        this.log = log;
    }

    /// <summary>False when drawing with the built-in Latin font.</summary>
    public bool UsesFontFile => ownsFont;

    public int GlyphCount => metrics.Length;

    /// <summary>The baked font, for drawing text elsewhere (3D labels); it changes with every bake, so ask each frame.</summary>
    public Font Font => font;

    public int Version { get; private set; }

    /// <summary>
    /// The smallest size (window pixels, em) any character was drawn at since the last <see cref="ForgetSmallest"/>:
    /// how small the interface's text got on this screen. Infinity when nothing was drawn.
    /// </summary>
    internal float SmallestDrawnSize { get; private set; } = float.PositiveInfinity;

    /// <summary>A capital's height over the em of the baked font, read from its "H".</summary>
    internal float CapHeightRatio => indexOf.TryGetValue('H', out var h) && font.BaseSize > 0 ? metrics[h].Source.Height / font.BaseSize : 0f;

    internal void ForgetSmallest() => SmallestDrawnSize = float.PositiveInfinity;

    float IGlyphMetrics.BaseSize => font.BaseSize;

    /// <summary>Adds the characters of a text; they are baked at the next refresh.</summary>
    public void Add(string text)
    {
        if (face is not null && (ownsFont || !baked))
        {
            glyphs.Add(text);
        }
    }

    /// <summary>Bakes when nothing is baked yet or characters were added; call outside drawing.</summary>
    public void Refresh()
    {
        if (!baked || (ownsFont && glyphs.HasNewCodepoints))
        {
            Bake();
        }
    }

    public float Advance(int codepoint) => metrics.Length == 0 ? 0f : metrics[IndexOf(codepoint)].Advance;

    /// <summary>Draws one character with its top-left line corner at <paramref name="position"/> (window pixels).</summary>
    internal void Draw(int codepoint, Vector2 position, float size, Color tint)
    {
        if (metrics.Length == 0)
        {
            return;
        }
        var g = metrics[IndexOf(codepoint)];
        if (g.Source.Width <= 0f)
        {
            return;
        }
        SmallestDrawnSize = MathF.Min(SmallestDrawnSize, size);
        var scale = size / font.BaseSize;
        var padding = font.GlyphPadding;
        var source = new Rectangle(g.Source.X - padding, g.Source.Y - padding, g.Source.Width + (2 * padding), g.Source.Height + (2 * padding));
        var dest = new Rectangle(
            position.X + ((g.OffsetX - padding) * scale),
            position.Y + ((g.OffsetY - padding) * scale),
            source.Width * scale,
            source.Height * scale);
        RL.DrawTexturePro(font.Texture, source, dest, Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        Unload();
        metrics = [];
        indexOf.Clear();
    }

    private int IndexOf(int codepoint) => indexOf.TryGetValue(codepoint, out var index) ? index : fallbackIndex;

    private void Bake()
    {
        var clock = Stopwatch.StartNew();
        var next = face is null ? RL.GetFontDefault() : Load(face, glyphs.TakeForBake());
        var isFile = face is not null && next.Texture.Id != RL.GetFontDefault().Texture.Id && next.GlyphCount > 0;
        if (face is not null && !isFile)
        {
            log.Warn($"The font {face.Origin} could not be loaded; using the built-in Latin font.");
        }
        if (!isFile)
        {
            next = RL.GetFontDefault();
        }
        // The old texture may still be referenced by queued draws.
        Rlgl.DrawRenderBatchActive();
        Unload();
        font = next;
        ownsFont = isFile;
        baked = true;
        ReadMetrics();
        if (ownsFont)
        {
            RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            log.Info($"Font atlas: {metrics.Length} characters, {font.Texture.Width}x{font.Texture.Height}, {clock.ElapsedMilliseconds} ms.");
        }
        Version++;
    }

    /// <summary>What the library's own font loader does, except that the mipmaps are made here and uploaded with the atlas.</summary>
    private static unsafe Font Load(FontFace face, int[] codepoints)
    {
        GlyphInfo* glyphs;
        using (var data = face.Data.Pin())
        {
            fixed (int* points = codepoints)
            {
                glyphs = RL.LoadFontData((byte*)data.Pointer, face.Data.Length, BakeSize, points, codepoints.Length, FontType.Default);
            }
        }
        if (glyphs == null)
        {
            return RL.GetFontDefault();
        }
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BakeSize, GlyphPadding, 0);
        var font = new Font
        {
            BaseSize = BakeSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = UploadWithMipmaps(atlas),
        };
        RL.UnloadImage(atlas);
        return font;
    }

    private static unsafe Texture2D UploadWithMipmaps(Image atlas)
    {
        var texelBytes = atlas.Format switch
        {
            PixelFormat.UncompressedGrayscale => 1,
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8 => 3,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => 0,
        };
        if (texelBytes == 0 || atlas.Mipmaps != 1)
        {
            var texture = RL.LoadTextureFromImage(atlas);
            RL.GenTextureMipmaps(ref texture);
            return texture;
        }
        var size = MipmapChain.Size(atlas.Width, atlas.Height, texelBytes);
        var chain = (byte*)RL.MemAlloc((uint)size);
        try
        {
            var levels = new Span<byte>(chain, (int)size);
            new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * texelBytes).CopyTo(levels);
            MipmapChain.Build(levels, atlas.Width, atlas.Height, texelBytes);
            var withLevels = atlas with { Data = chain, Mipmaps = MipmapChain.LevelCount(atlas.Width, atlas.Height) };
            return RL.LoadTextureFromImage(withLevels);
        }
        finally
        {
            RL.MemFree(chain);
        }
    }

    private unsafe void ReadMetrics()
    {
        metrics = new Glyph[font.GlyphCount];
        indexOf.Clear();
        fallbackIndex = 0;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            metrics[i] = new Glyph(rec, info.OffsetX, info.OffsetY, info.AdvanceX == 0 ? rec.Width : info.AdvanceX);
            indexOf.TryAdd(info.Value, i);
            if (info.Value == '?')
            {
                fallbackIndex = i;
            }
        }
    }

    private void Unload()
    {
        if (ownsFont)
        {
            RL.UnloadFont(font);
            ownsFont = false;
        }
    }

    private readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);
}
