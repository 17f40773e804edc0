namespace TenRooms.Game.Localisation;

/// <summary>The localised text table, shared by every scene's language manager.</summary>
public sealed class Entity_Data
{
    /// <summary>The rows in table order; when two share a key the first wins.</summary>
    public List<Param> param = [];
}
