using TenRooms.Engine;
using TenRooms.Engine.Tweening;

namespace TenRooms.Content.Mechanisms;

/// <summary>A jelly that, touched, slides off into the sink, where the destroyer takes it, uncovering its mark.</summary>
public sealed class JellySlide : Behaviour
{
    public SceneObject sink = null!;

    /// <summary>What the jelly hid where it sat, shown as it slides off.</summary>
    public SceneObject? mark;
    public float time = 0.7f;
    private bool sliding;

    public void Slide()
    {
        if (sliding)
        {
            return;
        }
        sliding = true;
        mark?.SetActive(true);
        Runtime.Service<Tweener>().MoveTo(Object, sink.Transform.Position, time, Ease.EaseInQuad);
    }
}
