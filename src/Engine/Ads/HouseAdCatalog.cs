/*
 * Fixed data, built once when the type is initialised: interface texts as Japanese and English
 * pairs, and the list of advertised games. A reader picks the language through AdText.In, and
 * texts that contain {0} still need their number formatted in afterwards. The texts and the list
 * do not depend on each other, so either can be edited alone.
 */
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Ads;

/// <summary>The maker's other games, which the house ads take turns to show, and the fixed texts of every ad.</summary>
public static class HouseAdCatalog
{
    public const string Maker = "Mossgate";

    public static readonly AdText AdBadge = new("広告", "Ad");
    public static readonly AdText Install = new("無料でインストール", "Install for free");
    /// <summary>
    /// Shorter than Install: the Japanese drops 無料で and the English drops "for free".
    /// </summary>
    public static readonly AdText BannerAction = new("インストール", "Install");
    /// <summary>
    /// {0} takes the seconds left, so with 3 the English reads "You can close this in 3 s". Both
    /// languages must keep the placeholder, or the number vanishes from one of them.
    /// </summary>
    public static readonly AdText ClosesIn = new("{0}秒後に閉じられます", "You can close this in {0} s");
    public static readonly AdText RewardIn = new("あと{0}秒で報酬", "Reward in {0} s");
    public static readonly AdText RewardGranted = new("報酬を獲得しました", "Reward earned");
    public static readonly AdText CloseNow = new("閉じる", "Close");
    public static readonly AdText Free = new("無料・アプリ内課金なし", "Free · no in-app purchases");

    /// <summary>
    /// Arguments are positional: id, title, tagline, genre, rating, then the sky, ground and accent
    /// colours, then the features. The three colours share one type, as do the three texts before
    /// the rating, so swapping two of them still compiles. The picture is painted from the id, so
    /// renaming one can change it.
    /// </summary>
    public static IReadOnlyList<HouseAdCreative> All { get; } =
    [
        new(
            "lantern-drift",
            new AdText("ランタン・ドリフト", "Lantern Drift"),
            new AdText("夜の川に灯りをともして、迷子の光を家へ。", "Light up the night river and guide every lantern home."),
            new AdText("パズル", "Puzzle"),
            4.7f,
            ColorRgba.FromBytes(18, 28, 66),
            ColorRgba.FromBytes(10, 44, 74),
            ColorRgba.FromBytes(244, 128, 32),
            [new("癒やしの音楽", "Calm music"), new("200ステージ", "200 levels"), new("オフライン", "Play offline")]),
        new(
            "pocket-bakery",
            new AdText("ポケット・ベーカリー", "Pocket Bakery"),
            new AdText("焼きたてのパンで、小さな町を笑顔に。", "Bake, decorate and make a tiny town smile."),
            new AdText("シミュレーション", "Simulation"),
            4.8f,
            ColorRgba.FromBytes(255, 214, 196),
            ColorRgba.FromBytes(244, 170, 140),
            ColorRgba.FromBytes(222, 84, 92),
            [new("80種類のパン", "80 recipes"), new("町づくり", "Build a town"), new("のんびり", "No timers")]),
        new(
            "tile-garden",
            new AdText("タイル・ガーデン", "Tile Garden"),
            new AdText("3つそろえて、花いっぱいの庭をつくろう。", "Match three tiles and grow a garden in bloom."),
            new AdText("パズル", "Puzzle"),
            4.6f,
            ColorRgba.FromBytes(170, 226, 160),
            ColorRgba.FromBytes(92, 170, 104),
            ColorRgba.FromBytes(232, 82, 136),
            [new("毎日チャレンジ", "Daily puzzles"), new("花の図鑑", "Flower album"), new("広告少なめ", "Few ads")]),
        new(
            "star-courier",
            new AdText("スター・クーリエ", "Star Courier"),
            new AdText("小さなロケットで、星から星へお届けもの。", "Deliver parcels from planet to planet in a tiny rocket."),
            new AdText("アクション", "Action"),
            4.5f,
            ColorRgba.FromBytes(36, 18, 72),
            ColorRgba.FromBytes(92, 38, 120),
            ColorRgba.FromBytes(38, 150, 214),
            [new("片手で遊べる", "One-thumb play"), new("12の惑星", "12 planets"), new("ランキング", "Leaderboards")]),
    ];
}
