using System.Numerics;
using TenRooms.Engine;

namespace TenRooms.Game.Stage;

/// <summary>
/// The drag that turns things by finger: every frame the pointer's movement since the last frame, once it is
/// past a dead zone, turns a target. Movements are measured in the 1080 x 1920 reference screen, so a drag turns
/// as far in a small window as in a large one. Presses that land on the interface belong to it and never start a drag.
/// Our world is right-handed and window rows grow downwards, so the signs are chosen such that whatever is
/// dragged follows the finger.
/// </summary>
public abstract class DragRotation : Behaviour
{
    /// <summary>Multiplier of the turn.</summary>
    public float roteSpeed = 1f;

    /// <summary>Dead zone: the least movement, in reference pixels a frame, that turns anything (strictly more is needed).</summary>
    public float disJugeH = 1f;

    private Vector2 touchStartPos;
    private Vector2 touchEndPos;
    private float directionX;
    private float directionY;

    // Only a press this control saw may be continued; a hold that began elsewhere (on the interface, or
    // while the control was off) would turn by the distance from a stale position.
    private bool dragging;
    private bool nudging;

    /// <summary>Pointer movement of the current frame, in reference pixels.</summary>
    protected Vector2 Direction => new(directionX, directionY);

    /// <summary>False while the drag is switched off: then not even its bookkeeping runs.</summary>
    protected virtual bool Listening => true;

    protected override void OnUpdate()
    {
        directionX = 0f;
        directionY = 0f;
        if (!Listening)
        {
            return;
        }
        var pointer = Input.Pointer;
        if (pointer.WasPressed && !pointer.PressIsOnUi)
        {
            BeginDrag();
        }
        if (pointer.WasReleased)
        {
            EndDrag();
        }
        if (dragging && Input.IsWorldDrag)
        {
            Drag();
        }
    }

    public void BeginDrag()
    {
        touchStartPos = Input.Pointer.ReferencePosition;
        dragging = true;
    }

    public void Drag()
    {
        touchEndPos = Input.Pointer.ReferencePosition;
        directionX = touchEndPos.X - touchStartPos.X;
        directionY = touchEndPos.Y - touchStartPos.Y;
        Turn(directionX, directionY, Time.Delta);
        touchStartPos = touchEndPos;
    }

    public void EndDrag()
    {
        touchStartPos = Vector2.Zero;
        touchEndPos = Vector2.Zero;
        dragging = false;
        OnDragEnded();
    }

    /// <summary>
    /// Turns as a drag moving this far this frame (reference pixels) would: how keys and a stick turn. A
    /// nudge of nothing after others ends it, as a release ends a drag.
    /// </summary>
    public void Nudge(Vector2 movement)
    {
        if (movement == Vector2.Zero)
        {
            if (nudging)
            {
                nudging = false;
                OnDragEnded();
            }
            return;
        }
        nudging = true;
        Turn(movement.X, movement.Y, Time.Delta);
    }

    /// <summary>One frame's turn from the pointer movement (dx, dy) over the frame time.</summary>
    protected abstract void Turn(float dx, float dy, float deltaTime);

    protected virtual void OnDragEnded()
    {
    }

    /// <summary>A mostly horizontal movement past the dead zone.</summary>
    protected bool IsHorizontal(float dx, float dy) => MathF.Abs(dx) > MathF.Abs(dy) && MathF.Abs(dx) > disJugeH;

    /// <summary>A mostly vertical movement past the dead zone.</summary>
    protected bool IsVertical(float dx, float dy) => MathF.Abs(dx) < MathF.Abs(dy) && MathF.Abs(dy) > disJugeH;
}
