using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// One jelly of a spill: its colour, the digit left where it sat, and the outline of its mould seen from above
/// (metres, centred), so that a flavour reads by its shape as well as its colour. No mould: a round dome.
/// </summary>
public sealed record JellyFlavour(ColorRgba Color, char Digit, IReadOnlyList<Vector2>? Mould = null);
