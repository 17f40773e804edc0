namespace TenRooms.Engine.Ads;

/// <summary>How the local ad service misbehaves on purpose, so that every path of the game can be seen.</summary>
public enum AdFailureMode
{
    /// <summary>Ads load (subject to the fill rate) and show.</summary>
    None,

    /// <summary>Every load fails with a network error.</summary>
    FailToLoad,

    /// <summary>Full-screen ads load but fail when shown; banners load and show.</summary>
    FailToShow,
}
