using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;

namespace TenRooms.Tests.Motion;

/// <summary>Small scenes for the physics, animation and tween tests, on a host at 60 frames a second.</summary>
internal static class MotionFixtures
{
    public static HeadlessHost Host(Action<World> build, float fixedDelta = 1f / 60f)
    {
        var host = new HeadlessHost(new SceneRegistry().Register("m", build), fixedDelta: fixedDelta);
        host.Start("m");
        return host;
    }

    /// <summary>A solid box 10 m wide whose top face is at y = 0.</summary>
    public static SceneObject Floor(World world, string name = "Floor")
    {
        var floor = world.CreateObject(name);
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(10, 1, 10) });
        return floor;
    }

    public static SceneObject Ball(World world, Vector3 at, string name = "Ball")
    {
        var ball = world.CreateObject(name);
        ball.Transform.Position = at;
        ball.AddComponent(new SphereCollider { Radius = 0.5f });
        ball.AddComponent<Rigidbody>();
        return ball;
    }
}

/// <summary>Counts the physics callbacks of its object and keeps the last other collider and collision.</summary>
internal sealed class PhysicsLog : Behaviour, ITriggerReceiver, ICollisionReceiver
{
    public int Stays { get; private set; }

    public int Exits { get; private set; }

    public Collider? LastOther { get; private set; }

    public List<Collision> Collisions { get; } = [];

    public void OnTriggerStay(Collider other)
    {
        Stays++;
        LastOther = other;
    }

    public void OnTriggerExit(Collider other)
    {
        Exits++;
        LastOther = other;
    }

    public void OnCollisionEnter(Collision collision) => Collisions.Add(collision);
}
