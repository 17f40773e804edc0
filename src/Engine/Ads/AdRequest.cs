namespace TenRooms.Engine.Ads;

/// <summary>What an ad is loaded with. The house service takes no targeting options, so a request is empty.</summary>
public sealed class AdRequest
{
}
