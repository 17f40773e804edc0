/*
 * Paints the ad service's banners and full-screen ad with an AdPen, so layout is in reference
 * pixels and the pen maps it to the window. The constructor hands the font the texts to be drawn;
 * Draw then sets the pen's layout, its clip limit and the painter, which the private drawing
 * methods read from fields, so they depend on Draw having run first. Record lists the inputs that
 * shape the picture, and shares the band and banner clock calculations with the drawing so that
 * both agree on where and when a banner changes.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Backends.Raylib.Ads;

/// <summary>
/// Draws the ad service's house ads over everything else of the frame: the banners at their edges, and a
/// full-screen ad (interstitial with its countdown, or rewarded with its progress) over the whole window.
/// The games' pictures are the game's own, painted by its <see cref="IHouseAdPainter"/> service.
/// </summary>
public sealed class AdOverlayRenderer : IDisposable
{
    private static readonly Color Card = new(252, 250, 247, 255);
    private static readonly Color Ink = new(30, 30, 38, 255);
    private static readonly Color Muted = new(112, 112, 124, 255);
    private static readonly Color Gold = new(255, 184, 0, 255);
    private static readonly Color BadgeYellow = new(255, 206, 40, 255);

    private const string MakerAfterRating = "· " + HouseAdCatalog.Maker;

    private readonly AdPen pen;
    private readonly AdPictures pictures = new();
    /// <summary>
    /// Looked up again at each Draw and null when no such service is registered; it is handed on to
    /// the pictures as it is.
    /// </summary>
    private IHouseAdPainter? painter;
    /// <summary>
    /// Formatted rating by its value, so a rating drawn frame after frame is turned into a string
    /// once.
    /// </summary>
    private readonly Dictionary<float, string> ratings = [];
    /// <summary>
    /// Reused buffer that the pen's Wrap clears and refills; its content holds only until the next
    /// Wrap.
    /// </summary>
    private readonly List<string> lines = [];
    private readonly Dictionary<int, string> seconds = [];

    public AdOverlayRenderer(FontAtlas font)
    {
        ArgumentNullException.ThrowIfNull(font);
        pen = new AdPen(font);
        // Every text an ad can show, in both languages, goes into the atlas before the first bake.
        font.Add("0123456789.… ·✓×");
        // The countdown texts are templates, so their digits come from the literal above, as does
        // the ellipsis that Wrap puts on a shortened tagline.
        foreach (var text in FixedTexts())
        {
            font.Add(text.Japanese);
            font.Add(text.English);
        }
        foreach (var creative in HouseAdCatalog.All)
        {
            font.Add(creative.Title.Japanese + creative.Tagline.Japanese + creative.Genre.Japanese);
            font.Add(creative.Title.English + creative.Tagline.English + creative.Genre.English);
            foreach (var feature in creative.Features)
            {
                font.Add(feature.Japanese + feature.English);
            }
        }
        font.Add(HouseAdCatalog.Maker);
    }

    /// <summary>
    /// Banner art moves at this many steps a second: smooth enough for a small emblem, and a still room
    /// under a banner is not drawn afresh every frame for it.
    /// </summary>
    public const float BannerFramesPerSecond = 15f;

    /// <summary>Writes down what <see cref="Draw"/> would draw now, so an unchanged frame need not be drawn again.</summary>
    internal void Record(FrameRecord record, EngineRuntime runtime)
    {
        if (runtime.TryService<AdService>() is not { } ads)
        {
            // A lone false stands for a runtime without an ad service, the same case in which Draw
            // returns without drawing.
            record.Add(false);
            return;
        }
        record.Add((int)ads.Language());
        var banners = ads.VisibleBanners;
        record.Add(banners.Count);
        for (var i = 0; i < banners.Count; i++)
        {
            // The creative is added beside its view, so a new creative in the same view also
            // counts as a change.
            record.Add(banners[i]);
            record.Add(banners[i].Creative);
        }
        // A banner's art moves on its own clock, and only the banner's part of the window moves with it.
        for (var i = 0; i < banners.Count; i++)
        {
            var (top, height) = Band(banners[i]);
            var min = runtime.Layout.ToWindow(new Vector2(0f, top));
            var max = runtime.Layout.ToWindow(new Vector2(ScreenLayout.ReferenceWidth, top + height));
            record.BeginItem(new Vector3(min, 0f), new Vector3(max, 0f));
            record.Add(BannerClock(runtime));
            record.EndItem();
        }
        // A full-screen ad counts down and animates with its clock.
        record.Add(ads.OnScreen);
        // -1 fills the place of the clock when no full-screen ad is up.
        record.Add(ads.OnScreen?.ShownSeconds ?? -1f);
    }

    /// <summary>
    /// Rounds time down to a step of 1/15 s: 10.11 s gives 151 steps, or about 10.067 s, and stays
    /// there until the next step, so the record does not change in between. The hourly wrap happens
    /// before the cast to float, which would lose fine steps in a large total; the art restarts
    /// from zero at that moment.
    /// </summary>
    private static float BannerClock(EngineRuntime runtime) =>
        MathF.Floor((float)(runtime.Time.Total % 3600.0) * BannerFramesPerSecond) / BannerFramesPerSecond;

    /// <summary>Draws whatever ads are showing; call between the frame's begin and end, after the interface.</summary>
    public void Draw(EngineRuntime runtime, WindowArea? within = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.TryService<AdService>() is not { } ads)
        {
            return;
        }
        // The pen reads both of these in every mapping and clip, so they must be set before
        // anything is drawn.
        pen.Screen = runtime.Layout;
        pen.Within = within;
        painter = runtime.TryService<IHouseAdPainter>();
        var language = ads.Language();
        var banners = ads.VisibleBanners;
        for (var i = 0; i < banners.Count; i++)
        {
            if (banners[i].Creative is { } creative)
            {
                DrawBanner(banners[i], creative, language, BannerClock(runtime));
            }
        }
        // Comes after the banners, so a full-screen ad covers them.
        if (ads.OnScreen is { Creative: { } shown } ad)
        {
            DrawFullScreen(ad, shown, language, runtime.Layout);
        }
        // Must follow the last use of the pictures in the frame; it also runs when no ad was
        // drawn.
        pictures.EndFrame();
    }

    /// <summary>Lets the pictures' textures go; only while the window is still open.</summary>
    public void Dispose() => pictures.Dispose();

    /// <summary>
    /// A catalogue text that this class draws by itself belongs in this list, or its characters may
    /// be missing from the first bake of the atlas.
    /// </summary>
    private static IEnumerable<AdText> FixedTexts() =>
    [
        HouseAdCatalog.AdBadge, HouseAdCatalog.Install, HouseAdCatalog.BannerAction, HouseAdCatalog.ClosesIn,
        HouseAdCatalog.RewardIn, HouseAdCatalog.RewardGranted, HouseAdCatalog.CloseNow, HouseAdCatalog.Free,
    ];

    /// <summary>
    /// Paints from back to front: black, scene, card, button, then badge and controls, so a changed
    /// order would hide the later parts.
    /// </summary>
    private void DrawFullScreen(FullScreenAd ad, HouseAdCreative creative, AdLanguage language, ScreenLayout layout)
    {
        // Uses window pixels directly rather than the pen, so that margins outside the reference
        // screen turn black too.
        Raylib_cs.Raylib.DrawRectangle(0, 0, layout.WindowWidth, layout.WindowHeight, new Color(0, 0, 0, 255));
        pen.Clip(0f, 0f, ScreenLayout.ReferenceWidth, ScreenLayout.ReferenceHeight);
        var t = ad.ShownSeconds;
        pictures.Scene(pen, painter, creative, 0f, 0f, ScreenLayout.ReferenceWidth, 1180f, t);
        pen.GradientV(0f, 0f, 1080f, 260f, new Color(0, 0, 0, 120), new Color(0, 0, 0, 0));

        // The store card: icon over the picture's edge, name, maker, rating, line, and the action.
        pen.Rounded(0f, 1120f, 1080f, 860f, 64f, Card);
        // The card starts at 1120 and the icon spans 1044 to 1268, so it straddles the card's
        // edge. The 248 plate behind the 224 emblem leaves a frame of 12 on each side.
        var iconY = 1040f;
        pen.Rounded(68f, iconY + 10f, 232f, 232f, 56f, new Color(0, 0, 0, 50));
        pen.Rounded(60f, iconY - 8f, 248f, 248f, 60f, Card);
        pictures.Emblem(pen, painter, "card", creative, 72f, iconY + 4f, 224f, t);
        var title = creative.Title.In(language);
        pen.Text(title, 336f, 1150f, Fit(title, 64f, 700f), Ink);
        pen.Text(HouseAdCatalog.Maker + " · " + creative.Genre.In(language), 338f, 1232f, 36f, Muted);
        Rating(creative.Rating, 338f, 1300f, 40f);
        pen.Wrap(creative.Tagline.In(language), 46f, 936f, 2, lines);
        for (var i = 0; i < lines.Count; i++)
        {
            pen.Text(lines[i], 72f, 1376f + (i * 62f), 46f, new Color(58, 58, 70, 255));
        }
        // The row follows the tagline's real line count: y is 1462 after one line and 1524 after
        // two.
        Features(creative, language, 1376f + (lines.Count * 62f) + 24f);
        var action = AdLayout.ActionButton;
        // Swings between 0.975 and 1.025 about every 1.6 seconds. Width and height grow around the
        // fixed centre, and the layout's own rectangle stays unchanged.
        var pulse = 1f + (0.025f * MathF.Sin(t * 4f));
        var w = action.Width * pulse;
        var h = action.Height * pulse;
        var x = action.Center.X - (w / 2f);
        var y = action.Center.Y - (h / 2f);
        var button = ButtonColor(creative.Accent.ToRaylib());
        pen.Rounded(x, y + 10f, w, h, h / 2f, Shade(button, 0.6f, 110));
        pen.Rounded(x, y, w, h, h / 2f, button);
        pen.Rounded(x + 24f, y + 12f, w - 48f, h * 0.36f, h * 0.2f, new Color(255, 255, 255, 50));
        var install = HouseAdCatalog.Install.In(language);
        pen.ShadowText(install, action.Center.X, action.Center.Y - 30f, Fit(install, 58f, w - 80f), Color.White, 0.5f);
        pen.Text(HouseAdCatalog.Free.In(language), 540f, 1812f, 32f, Muted, 0.5f);

        Badge(language, 40f, 78f, 1f);
        if (ad is RewardedAd rewarded)
        {
            RewardBar(rewarded, creative, language);
        }
        CloseControl(ad, language);
        pen.EndClip();
    }

    /// <summary>
    /// Shows progress as a bar along the top edge and a pill with the time left or the granted
    /// message.
    /// </summary>
    private void RewardBar(RewardedAd ad, HouseAdCreative creative, AdLanguage language)
    {
        // Time shown plus time left is the whole wait: 12 s shown and 18 s left give 30 s, so 0.4
        // of the bar. The small minimum avoids dividing zero by zero.
        var length = MathF.Max(0.001f, ad.ShownSeconds + ad.SecondsUntilReward);
        var done = Math.Clamp(ad.ShownSeconds / length, 0f, 1f);
        pen.Rect(0f, 0f, 1080f, 14f, new Color(255, 255, 255, 60));
        pen.Rect(0f, 0f, 1080f * done, 14f, ad.RewardGranted ? new Color(70, 200, 110, 255) : creative.Accent.ToRaylib());
        string text;
        Color fill;
        if (ad.RewardGranted)
        {
            text = HouseAdCatalog.RewardGranted.In(language);
            fill = new Color(46, 170, 90, 235);
        }
        else
        {
            text = string.Format(CultureInfo.InvariantCulture, HouseAdCatalog.RewardIn.In(language), Seconds(ad.SecondsUntilReward));
            fill = new Color(0, 0, 0, 150);
        }
        // Of the 120 extra, 92 lie left of the text for the gift and 28 to its right.
        var width = pen.Measure(text, 40f) + 120f;
        var x = 540f - (width / 2f);
        pen.Rounded(x, 76f, width, 80f, 40f, fill);
        Gift(x + 52f, 116f, 24f, ad.RewardGranted);
        pen.Text(text, x + 92f, 96f, 40f, Color.White);
    }

    /// <summary>
    /// Despite the parameter's name, open draws a tick of two strokes; otherwise it is a box with
    /// lid and ribbon, all scaled from r.
    /// </summary>
    private void Gift(float x, float y, float r, bool open)
    {
        if (open)
        {
            pen.Line(x - r, y, x - (r * 0.3f), y + (r * 0.7f), r * 0.28f, Color.White);
            pen.Line(x - (r * 0.3f), y + (r * 0.7f), x + r, y - (r * 0.8f), r * 0.28f, Color.White);
            return;
        }
        pen.Rounded(x - r, y - (r * 0.5f), r * 2f, r * 1.5f, r * 0.2f, new Color(255, 110, 130, 255));
        pen.Rect(x - (r * 1.1f), y - (r * 0.8f), r * 2.2f, r * 0.45f, new Color(255, 150, 160, 255));
        pen.Rect(x - (r * 0.18f), y - (r * 0.8f), r * 0.36f, r * 1.8f, BadgeYellow);
    }

    /// <summary>
    /// Only an interstitial that cannot be closed yet gets the countdown; every other ad, a
    /// rewarded one included, gets the cross at once.
    /// </summary>
    private void CloseControl(FullScreenAd ad, AdLanguage language)
    {
        var close = AdLayout.CloseButton;
        var c = close.Center;
        var r = close.Width * 0.4f;
        pen.Circle(c.X, c.Y, r + 4f, new Color(0, 0, 0, 150));
        if (ad is InterstitialAd interstitial && !interstitial.CanClose)
        {
            var delay = interstitial.ShownSeconds + interstitial.SecondsUntilClose;
            // The share of the delay still to run: 2 s shown and 3 s left give 0.6, an arc of 216
            // degrees. It starts at -90, the top, and shrinks to nothing.
            var left = interstitial.SecondsUntilClose / MathF.Max(0.001f, delay);
            pen.Ring(c.X, c.Y, r - 8f, r, -90f, -90f + (360f * left), Color.White);
            var number = Seconds(interstitial.SecondsUntilClose);
            pen.Text(number, c.X, c.Y - 26f, 50f, Color.White, 0.5f);
            var hint = string.Format(CultureInfo.InvariantCulture, HouseAdCatalog.ClosesIn.In(language), number);
            var width = pen.Measure(hint, 32f) + 48f;
            pen.Rounded(close.X - width - 16f, c.Y - 30f, width, 60f, 30f, new Color(0, 0, 0, 130));
            pen.Text(hint, close.X - (width / 2f) - 16f, c.Y - 17f, 32f, Color.White, 0.5f);
            return;
        }
        pen.Ring(c.X, c.Y, r - 6f, r, 0f, 360f, new Color(255, 255, 255, 200));
        var arm = r * 0.36f;
        pen.Line(c.X - arm, c.Y - arm, c.X + arm, c.Y + arm, 9f, Color.White);
        pen.Line(c.X - arm, c.Y + arm, c.X + arm, c.Y - arm, 9f, Color.White);
    }

    /// <summary>The banner's band across the interface, in reference units; nothing of it is drawn outside.</summary>
    private static (float Top, float Height) Band(BannerView banner)
    {
        // Both the recorded bounds and the drawing's clip come from here, so a change in height
        // reaches both.
        var height = banner.Size.Height * AdSize.ReferenceDensity;
        return (banner.Position == AdPosition.Top ? 0f : ScreenLayout.ReferenceHeight - height, height);
    }

    private void DrawBanner(BannerView banner, HouseAdCreative creative, AdLanguage language, float t)
    {
        var (top, height) = Band(banner);
        pen.Clip(0f, top, ScreenLayout.ReferenceWidth, height);
        pen.GradientV(0f, top, 1080f, height, new Color(255, 255, 255, 255), new Color(240, 240, 244, 255));
        // The hairline goes on the side facing the game: the lower edge of a top banner, the upper
        // edge of a bottom one.
        var edge = banner.Position == AdPosition.Top ? top + height - 3f : top;
        pen.Rect(0f, edge, 1080f, 3f, new Color(206, 206, 214, 255));
        // Vertical measures follow the banner's height: at 150 the padding is 21 and the icon 108.
        var pad = height * 0.14f;
        var icon = height - (2f * pad);
        pictures.Emblem(pen, painter, banner.Position, creative, 24f, top + pad, icon, t);
        var textX = 24f + icon + 28f;
        var title = creative.Title.In(language);
        pen.Text(title, textX, top + (height * 0.12f), Fit(title, 48f, 500f), Ink);
        // The banner's smallest texts: large enough to read on a handheld's screen, where the column is narrow.
        Rating(creative.Rating, textX + 2f, top + (height * 0.56f), 38f);
        pen.Text(MakerAfterRating, textX + 280f, top + (height * 0.54f), 40f, Muted);
        var label = HouseAdCatalog.BannerAction.In(language);
        var buttonW = MathF.Max(220f, pen.Measure(label, 38f) + 70f);
        var buttonH = height * 0.5f;
        var bx = 1080f - 28f - buttonW;
        var by = top + ((height - buttonH) / 2f);
        var button = ButtonColor(creative.Accent.ToRaylib());
        pen.Rounded(bx, by + 5f, buttonW, buttonH, buttonH / 2f, Shade(button, 0.6f, 110));
        pen.Rounded(bx, by, buttonW, buttonH, buttonH / 2f, button);
        pen.ShadowText(label, bx + (buttonW / 2f), by + (buttonH / 2f) - 20f, 38f, Color.White, 0.5f);
        Badge(language, 8f, top + 6f, 0.9f);
        pen.EndClip();
    }

    private void Features(HouseAdCreative creative, AdLanguage language, float y)
    {
        var x = 72f;
        var tint = ButtonColor(creative.Accent.ToRaylib());
        foreach (var feature in creative.Features)
        {
            var text = feature.In(language);
            var width = pen.Measure(text, 34f) + 56f;
            // 1008 mirrors the left margin of 72. The row ends at the first chip that would pass
            // it, even if a later one is narrower: widths 300, 400 and 300 start at 72, 390 and
            // 808, and the third is dropped.
            if (x + width > 1008f)
            {
                break;
            }
            pen.Rounded(x, y, width, 64f, 32f, new Color(tint.R, tint.G, tint.B, (byte)36));
            pen.Text(text, x + (width / 2f), y + 13f, 34f, Shade(tint, 0.7f, 255), 0.5f);
            x += width + 18f;
        }
    }

    /// <summary>
    /// The game's accent, darkened step by step until white text on it has the contrast of readable text
    /// (4.5 to 1, by relative luminance), so a light orange becomes a deep one.
    /// </summary>
    internal static Color ButtonColor(Color accent)
    {
        var c = accent;
        // Aims slightly above 4.5. An accent that is dark enough comes back unchanged, while pure
        // white takes 12 steps down to 117 per channel, so the limit of 40 is only a backstop.
        // Alpha is kept throughout.
        for (var i = 0; i < 40 && ContrastWithWhite(c) < 4.6f; i++)
        {
            c = new Color((byte)(c.R * 0.94f), (byte)(c.G * 0.94f), (byte)(c.B * 0.94f), accent.A);
        }
        return c;
    }

    /// <summary>
    /// Runs from 1 for white to 21 for black; alpha plays no part. Linear undoes the sRGB curve,
    /// because luminance weights apply to linear light.
    /// </summary>
    internal static float ContrastWithWhite(Color c)
    {
        static float Linear(byte v)
        {
            var s = v / 255f;
            return s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
        }
        var luminance = (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));
        return 1.05f / (luminance + 0.05f);
    }

    private void Badge(AdLanguage language, float x, float y, float scale)
    {
        var text = HouseAdCatalog.AdBadge.In(language);
        var size = 34f * scale;
        var width = pen.Measure(text, size) + (36f * scale);
        pen.Rounded(x, y, width, 56f * scale, 12f * scale, BadgeYellow);
        pen.Text(text, x + (width / 2f), y + (10f * scale), size, Ink, 0.5f);
    }

    private void Rating(float rating, float x, float y, float size)
    {
        for (var i = 0; i < 5; i++)
        {
            var cx = x + (size * 0.5f) + (i * size * 1.05f);
            var cy = y + (size * 0.5f);
            pen.Star(cx, cy, size * 0.5f, size * 0.22f, new Color(220, 220, 226, 255));
            // Each star takes its own share of the rating: 4.3 fills four stars and 0.3 of the
            // fifth. The gold star is clipped to that share of the width over the grey one, inside
            // the clip already set.
            var fill = Math.Clamp(rating - i, 0f, 1f);
            if (fill > 0f)
            {
                pen.Clip(cx - (size * 0.5f), cy - (size * 0.5f), size * fill, size);
                pen.Star(cx, cy, size * 0.5f, size * 0.22f, Gold);
                pen.EndClip();
            }
        }
        if (!ratings.TryGetValue(rating, out var shown))
        {
            shown = rating.ToString("0.0", CultureInfo.InvariantCulture);
            ratings[rating] = shown;
        }
        pen.Text(shown, x + (size * 5.4f), y - (size * 0.08f), size, Muted);
    }

    /// <summary>
    /// Shrinks in proportion and never enlarges: a text 875 wide at size 64 with 700 allowed gets
    /// 51.2. A measured width of zero returns the size as it is, which avoids a division by zero.
    /// </summary>
    private float Fit(string text, float size, float width)
    {
        var measured = pen.Measure(text, size);
        return measured <= width || measured <= 0f ? size : size * width / measured;
    }

    private string Seconds(float value)
    {
        // Rounds up, so 2.1 reads "3" and "0" appears only once no time is left.
        var whole = (int)MathF.Ceiling(value);
        if (!seconds.TryGetValue(whole, out var text))
        {
            text = whole.ToString(CultureInfo.InvariantCulture);
            seconds[whole] = text;
        }
        return text;
    }

    /// <summary>
    /// Scales the colour channels by f and replaces the alpha. Callers pass f below 1, which keeps
    /// each product within a byte.
    /// </summary>
    private static Color Shade(Color c, float f, int alpha) =>
        new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), (byte)alpha);
}
