using System.Numerics;
using Raylib_cs;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Finished pictures of a still view with a light kept apart, each at one colour of the light along the line
/// it moves on, a fifth apart. A frame whose colour falls between two of them is a blend of the two: two reads
/// of 8-bit pictures, where laying the light over afresh reads two half-float pictures and the depth and works
/// out the tone curve and the haze at every pixel, several times the cost on a software rasteriser. Between
/// keys the blend is straight where the tone curve is, and bends by at most a level or two where the light
/// crosses its knee. Each key is made the first time the light passes it, and kept while the view stands.
/// </summary>
internal sealed class LightKeys : IDisposable
{
    /// <summary>Enough for a light that swings over its full brightness and more; the least recently used goes first.</summary>
    public const int MaxKeys = 16;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D above;
        uniform float toward;
        uniform vec3 tintKeep;
        uniform vec3 tintAdd;
        uniform sampler2D interfaceLayer;
        out vec4 finalColor;
        void main()
        {
            vec4 c = mix(texture(texture0, fragTexCoord), texture(above, fragTexCoord), toward);
        #ifdef LAYER
            // The interface's own picture over it, as the moving view has it (InterfaceLayer), without a vignette:
            // the keys have theirs.
            vec4 over = texelFetch(interfaceLayer, ivec2(gl_FragCoord.xy), 0);
            finalColor = vec4(over.rgb + c.rgb * over.a, 1.0);
        #elif defined(TINT)
            finalColor = vec4(c.rgb * tintKeep + tintAdd, c.a);
        #else
            // Untinted apart: the tint's two terms cost a software rasteriser a third of the pass.
            finalColor = vec4(c.rgb, 1.0);
        #endif
        }
        """;

    private readonly PassProgram blend = new(Fragment);
    private readonly PassProgram tinted = PassProgram.WithDefine(Fragment, "TINT");
    private readonly PassProgram under = PassProgram.WithDefine(Fragment, "LAYER");
    private readonly LightLine line = new();
    private readonly List<Key> keys = [];
    private KeyedView? keyedFor;
    private long uses;

    /// <summary>Frames laid over from keys rather than composed afresh.</summary>
    public int Blended { get; private set; }

    /// <summary>Keys made since the start.</summary>
    public int Made { get; private set; }

    /// <summary>
    /// For a frame whose light has <paramref name="colour"/>: the span of the two keys to blend, making any
    /// missing one with <paramref name="compose"/> (which draws the view at a colour into the current target);
    /// null when the frame must be composed afresh: the line is not known yet or the light left it, a key
    /// would need light below none, or the machine cannot. The line is the light's and outlives a view; the
    /// keys are the view's and go with it.
    /// </summary>
    public KeySpan? Prepare(KeyedView view, Vector3 colour, Action<Vector3> compose)
    {
        ArgumentNullException.ThrowIfNull(compose);
        if (keyedFor != view)
        {
            Forget(keepPictures: keyedFor is { } before && before.SameSizeAs(view));
            keyedFor = view;
        }
        if (line.Place(colour) is not { } span || blend.Compiled() is null)
        {
            return null;
        }
        if (!Ready(span.Below, view, compose) || (!span.OnKey && !Ready(span.Below + 1, view, compose)))
        {
            return null;
        }
        return span;
    }

    /// <summary>
    /// Draws the blend of <paramref name="span"/>'s keys over <paramref name="area"/> of the current target,
    /// tinted; false, having drawn nothing, when they are no longer there.
    /// </summary>
    public bool Draw(KeySpan span, Rectangle area, ViewTint tint) => Counted(Blend(tint.IsNone ? blend : tinted, span, area, tint, null, 0f, area.Height));

    /// <summary>
    /// As <see cref="Draw"/>, untinted, with the interface's picture (premultiplied, what the view keeps in its
    /// alpha, no vignette) laid over in the same pass, in the rows <paramref name="ink"/> says it draws in.
    /// </summary>
    public bool DrawUnder(KeySpan span, Rectangle area, Texture2D interfacePicture, InterfaceInk ink)
    {
        if (ink.Height != (int)area.Height)
        {
            return Counted(Blend(under, span, area, ViewTint.None, interfacePicture, 0f, area.Height));
        }
        foreach (var rows in ink.Rows)
        {
            // Where the interface is bare its picture would leave the blend as it is: it is not read there.
            if (!Blend(rows.Inked ? under : blend, span, area, ViewTint.None, rows.Inked ? interfacePicture : null, rows.Top, rows.Bottom))
            {
                return false;
            }
        }
        return Counted(true);
    }

    private bool Counted(bool blended)
    {
        Blended += blended ? 1 : 0;
        return blended;
    }

    private bool Blend(PassProgram with, KeySpan span, Rectangle area, ViewTint tint, Texture2D? interfacePicture, float top, float bottom)
    {
        if (with.Compiled() is not { } program || Find(span.Below) is not { } low || (span.OnKey ? low : Find(span.Below + 1)) is not { } high)
        {
            return false;
        }
        var below = low.Picture;
        var above = high.Picture;
        with.Start();
        Raylib_cs.Raylib.SetShaderValue(program, with.Location("toward"), span.Toward, ShaderUniformDataType.Float);
        Raylib_cs.Raylib.SetShaderValue(program, with.Location("tintKeep"), tint.Keep, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(program, with.Location("tintAdd"), tint.Add, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValueTexture(program, with.Location("above"), above.Texture);
        if (interfacePicture is { } layer)
        {
            Raylib_cs.Raylib.SetShaderValueTexture(program, with.Location("interfaceLayer"), layer);
        }
        PassProgram.Finish(below.Texture, area, top, bottom);
        return true;
    }

    /// <summary>Frees the pictures; the next view starts afresh.</summary>
    public void Release()
    {
        Forget(keepPictures: false);
        line.Reset();
        keyedFor = null;
    }

    public void Dispose()
    {
        Release();
        blend.Dispose();
        tinted.Dispose();
        under.Dispose();
    }

    /// <summary>Forgets what the keys show; pictures of the same size are kept to be drawn over.</summary>
    private void Forget(bool keepPictures)
    {
        foreach (var key in keys)
        {
            key.Index = null;
            if (!keepPictures)
            {
                Raylib_cs.Raylib.UnloadRenderTexture(key.Picture);
            }
        }
        if (!keepPictures)
        {
            keys.Clear();
        }
    }

    private Key? Find(int index)
    {
        foreach (var key in keys)
        {
            if (key.Index == index)
            {
                key.UsedAt = ++uses;
                return key;
            }
        }
        return null;
    }

    /// <summary>Whether key <paramref name="index"/> is there, made now if it is missing.</summary>
    private bool Ready(int index, KeyedView view, Action<Vector3> compose)
    {
        if (Find(index) is not null)
        {
            return true;
        }
        var colour = line.ColourOf(index);
        // Light below none would be clipped at black in the key and bend the blend next to it.
        if (colour.X < -1e-5f || colour.Y < -1e-5f || colour.Z < -1e-5f)
        {
            return false;
        }
        if (Slot(view) is not { } key)
        {
            return false;
        }
        key.Index = index;
        key.UsedAt = ++uses;
        Raylib_cs.Raylib.BeginTextureMode(key.Picture);
        compose(colour);
        Raylib_cs.Raylib.EndTextureMode();
        Made++;
        return true;
    }

    /// <summary>A picture to draw a key into: a free one, a new one, or else the one used longest ago.</summary>
    private Key? Slot(KeyedView view)
    {
        Key? oldest = null;
        foreach (var key in keys)
        {
            if (key.Index is null)
            {
                return key;
            }
            if (oldest is null || key.UsedAt < oldest.UsedAt)
            {
                oldest = key;
            }
        }
        if (keys.Count < MaxKeys)
        {
            if (PassTarget.Make(view.Width, view.Height, PixelFormat.UncompressedR8G8B8A8, depthTexture: false) is not { } made)
            {
                return null;
            }
            var key = new Key(made);
            keys.Add(key);
            return key;
        }
        return oldest;
    }

    private sealed class Key(RenderTexture2D picture)
    {
        public RenderTexture2D Picture { get; } = picture;

        /// <summary>Which key along the line it holds; null for none.</summary>
        public int? Index { get; set; }

        public long UsedAt { get; set; }
    }

}

/// <summary>
/// What a set of keys is a picture of: the kept pictures as last drawn (their count of drawings), the haze and
/// lens, the vignette, and the target, the window (with the vignette in the keys) or the view's texture.
/// </summary>
internal readonly record struct KeyedView(int Drawing, Vector4 Fog, Vector4 Lens, float Vignette, bool OntoWindow, int Width, int Height)
{
    public bool SameSizeAs(KeyedView other) => Width == other.Width && Height == other.Height;
}
