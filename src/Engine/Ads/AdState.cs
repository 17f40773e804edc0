namespace TenRooms.Engine.Ads;

/// <summary>Where an ad is in its life: made, loading, ready, on screen, used up, or gone.</summary>
public enum AdState
{
    Created,
    Loading,
    Loaded,
    FailedToLoad,
    Showing,
    Closed,
    Destroyed,
}
