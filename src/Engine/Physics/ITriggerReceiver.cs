namespace TenRooms.Engine.Physics;

/// <summary>A behaviour told about colliders inside a trigger volume on its object, or about the volume its own collider is inside.</summary>
public interface ITriggerReceiver
{
    /// <summary>Every fixed physics step while the two overlap.</summary>
    void OnTriggerStay(Collider other);

    /// <summary>Once, on the first step they no longer overlap (also when the other is switched off or destroyed).</summary>
    void OnTriggerExit(Collider other);
}
