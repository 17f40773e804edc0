namespace TenRooms.Engine.Physics;

/// <summary>A behaviour told when a moving body and a solid collider start touching, on either object.</summary>
public interface ICollisionReceiver
{
    void OnCollisionEnter(Collision collision);
}
