using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Tweening;

namespace TenRooms.Content.Showcase;

/// <summary>The toy car on the rug: a touch sends it rolling to the other end, and back on the next touch.</summary>
public sealed class DemoRoomToyCar : Behaviour, ITouchable
{
    public Vector3 farEnd;
    public float time = 1.6f;

    private Vector3 nearEnd;
    private bool atFarEnd;
    private bool moving;

    protected override void OnCreated() => nearEnd = Transform.Position;

    public void OnTouch()
    {
        if (moving)
        {
            return;
        }
        moving = true;
        var target = atFarEnd ? nearEnd : farEnd;
        Runtime.Service<Tweener>().MoveTo(Object, Tween.Hash(
            "position", target,
            "time", time,
            "easeType", "easeInOutSine",
            "oncomplete", "Parked",
            "oncompletetarget", Object));
    }

    /// <summary>The tween's completion call.</summary>
    public void Parked()
    {
        moving = false;
        atFarEnd = !atFarEnd;
        Transform.Rotate(new Vector3(0f, 180f, 0f));
        Log.Info("Toy car parked");
    }
}
