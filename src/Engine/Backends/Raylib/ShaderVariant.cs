namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Which build of the room shader a draw needs: whether it drops clear texels, whether it is lit, how many
/// lights of each kind the scene has, whether there is haze, and whether the surface shines (a look without
/// specular light skips its sums), and whether it writes light as it sums up, before the tone curve and
/// the haze, for a picture that is added to another before those are applied. A software rasteriser runs every branch and
/// every loop to its limit, so each build holds exactly the work its draws need and nothing more.
/// </summary>
internal readonly record struct ShaderVariant(bool Cutout, bool Lit, int Directional, int Point, int Spot, bool Fog, bool Shiny = true, bool Linear = false)
{
    /// <summary>The same build without lighting, for unlit surfaces and sprites: the light counts do not matter to it.</summary>
    public ShaderVariant Unlit => this with { Lit = false, Directional = 0, Point = 0, Spot = 0, Shiny = false };
}
