namespace TenRooms.Game.Localisation;

/// <summary>What the save holds under "Language".</summary>
public enum LanguageCode
{
    /// <summary>Nothing yet: readers leave their texts and pictures as the scene has them.</summary>
    Absent,

    /// <summary>Something other than "jp" or "en": it counts as no language.</summary>
    Unusable,

    Jp,
    En,
}
