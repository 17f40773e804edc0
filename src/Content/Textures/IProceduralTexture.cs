using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Textures;

/// <summary>A picture made by code at load time; the same settings always give the same pixels.</summary>
public interface IProceduralTexture
{
    ImageData Generate();
}
