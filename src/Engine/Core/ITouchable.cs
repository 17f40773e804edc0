namespace TenRooms.Engine;

/// <summary>A behaviour that is told when the player touches its object's collider.</summary>
public interface ITouchable
{
    void OnTouch();
}
