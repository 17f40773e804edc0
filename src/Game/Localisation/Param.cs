namespace TenRooms.Game.Localisation;

/// <summary>One row of the localised text table: a key and its Japanese and English texts.</summary>
public sealed record Param(string key, string jp, string en);
