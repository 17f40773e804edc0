namespace TenRooms.Engine.Ads;

/// <summary>The language house ads are drawn in.</summary>
public enum AdLanguage
{
    English,
    Japanese,
}
