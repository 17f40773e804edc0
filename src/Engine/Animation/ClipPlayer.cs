namespace TenRooms.Engine.Animation;

/// <summary>
/// Plays one clip on an animated object: keeps its time, writes its tracks, and fires every event whose time
/// the frame crossed, once per pass through the clip.
/// </summary>
internal sealed class ClipPlayer
{
    /// <summary>Event times this close past the frame's end count as reached, so 30 frames of 1/60 s reach 0.5 s.</summary>
    private const double Tolerance = 1e-5;

    /// <summary>Passes of a looping clip one frame may fire; only a clip far shorter than a frame reaches it.</summary>
    private const long MaxPassesPerFrame = 64;

    private ClipBinding? binding;
    private bool advanced;
    private int generation;

    public AnimationClip? Clip { get; private set; }

    /// <summary>Seconds since the clip started; it keeps growing through the passes of a looping clip.</summary>
    public double Time { get; private set; }

    /// <summary>Passes completed, fractional; a clip-less state counts as done at once.</summary>
    public double NormalizedTime => Clip is null || Clip.Length <= 0f ? 1.0 : Time / Clip.Length;

    /// <summary>True once a clip that does not loop has reached its end.</summary>
    public bool ReachedEnd => Clip is null || (!Clip.Loop && Time >= Clip.Length - Tolerance);

    /// <summary>Starts a clip from its beginning; events at 0 fire on the next advance.</summary>
    public void Start(AnimationClip? clip)
    {
        Clip = clip;
        Time = 0;
        advanced = false;
        binding = null;
        generation++;
    }

    public void Advance(double delta, AnimatedObject owner, Component animating, AnimationEventDispatcher events)
    {
        var first = !advanced;
        var from = Time;
        var to = Time + Math.Max(delta, 0.0);
        advanced = true;
        var clip = Clip;
        if (clip is null)
        {
            Time = to;
            return;
        }
        if (!clip.Loop)
        {
            to = Math.Min(to, clip.Length);
        }
        if (!first && to == from)
        {
            // Paused or held at the end: the pose is already written and no time was crossed.
            return;
        }
        Time = to;
        binding ??= owner.BindingFor(clip);
        binding.Apply((float)(clip.Loop ? to % clip.Length : to));
        FireEvents(clip, first ? double.NegativeInfinity : from, to, owner, animating, events);
    }

    /// <summary>Fires the events in (from, to], both ends shifted by the tolerance, so that frames split time without gaps or repeats.</summary>
    private void FireEvents(AnimationClip clip, double from, double to, AnimatedObject owner, Component animating, AnimationEventDispatcher events)
    {
        var list = clip.Events;
        if (list.Count == 0)
        {
            return;
        }
        var startedAs = generation;
        var length = clip.Loop ? clip.Length : double.PositiveInfinity;
        var firstPass = clip.Loop && from > 0 ? (long)Math.Floor((from + Tolerance) / length) : 0;
        var lastPass = clip.Loop ? (long)Math.Floor((to + Tolerance) / length) : 0;
        firstPass = Math.Max(firstPass, lastPass - MaxPassesPerFrame);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var offset = clip.Loop ? pass * length : 0.0;
            for (var i = 0; i < list.Count; i++)
            {
                var at = list[i].Time + offset;
                if (at <= from + Tolerance || at > to + Tolerance)
                {
                    continue;
                }
                events.Fire(owner, clip, list[i]);
                // The event may have started another clip here or switched the animation off: the rest is not ours to fire.
                if (generation != startedAs || !animating.IsActive)
                {
                    return;
                }
            }
        }
    }
}
