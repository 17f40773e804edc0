namespace TenRooms.Engine.Text;

/// <summary>Where to look for fonts: each desktop keeps them its own way.</summary>
public enum FontPlatform
{
    /// <summary>Linux and other systems with fontconfig.</summary>
    Unix,
    Windows,
    MacOS,
}
