using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage08;

/// <summary>One of the parlour's jellies: its names on the menu, its colour, its mould and the digit it hides.</summary>
internal sealed record Flavour(string NameKey, ColorRgba Color, Func<float, Vector2[]> Mould, char Digit)
{
    /// <summary>The jelly across its widest point on the counter, in metres.</summary>
    public const float JellySize = 0.17f;

    public JellyFlavour Jelly => new(Color, Digit, Mould(JellySize));

    public static readonly Flavour Strawberry = new("stage08.flavour.strawberry", new(0.92f, 0.16f, 0.28f, 1f), JellyMoulds.Heart, '8');
    public static readonly Flavour Lemon = new("stage08.flavour.lemon", new(0.98f, 0.84f, 0.18f, 1f), JellyMoulds.Star, '5');
    public static readonly Flavour Melon = new("stage08.flavour.melon", new(0.42f, 0.84f, 0.34f, 1f), JellyMoulds.Diamond, '6');
    public static readonly Flavour Grape = new("stage08.flavour.grape", new(0.56f, 0.30f, 0.80f, 1f), JellyMoulds.Flower, '2');

    /// <summary>Where the jellies sit on the counter, left to right.</summary>
    public static readonly Flavour[] OnTheCounter = [Lemon, Grape, Strawberry, Melon];

    /// <summary>The menu board's order, top to bottom: the order of the door's code.</summary>
    public static readonly Flavour[] OnTheMenu = [Strawberry, Lemon, Melon, Grape];
}
