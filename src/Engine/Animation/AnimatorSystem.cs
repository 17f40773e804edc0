namespace TenRooms.Engine.Animation;

/// <summary>
/// Once a frame, after the timed sequences: moves every active animator and legacy animation on by the frame
/// time and fires the events their clips crossed.
/// </summary>
public sealed class AnimatorSystem : IFrameSystem
{
    private readonly AnimationEventDispatcher events = new();

    internal AnimationEventDispatcher Events => events;

    /// <summary>
    /// True (the default): an event naming an operation that no behaviour of its object has throws, naming the
    /// clip, the event and the object. False: it is written to the log once and skipped.
    /// </summary>
    public bool StrictEvents
    {
        get => events.Strict;
        set => events.Strict = value;
    }

    public void Step(World world, in FrameTime time)
    {
        // By index: an event may add objects, and those join at the end of the list.
        var animators = world.Index.All<Animator>();
        for (var i = 0; i < animators.Count; i++)
        {
            if (animators[i].IsActive)
            {
                animators[i].Advance(time.Delta, events);
            }
        }
        var legacy = world.Index.All<LegacyAnimation>();
        for (var i = 0; i < legacy.Count; i++)
        {
            if (legacy[i].IsActive)
            {
                legacy[i].Advance(time.Delta, events);
            }
        }
    }
}
