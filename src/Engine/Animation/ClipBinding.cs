/*
 * Resolves each track of the clip once in the constructor, then Apply replays those results by
 * index, so the clip's track list must keep its order and length.
 */
namespace TenRooms.Engine.Animation;

/// <summary>A clip's tracks resolved against one animated object: the object at each path and what each track bound.</summary>
internal sealed class ClipBinding
{
    private readonly AnimationClip clip;
    private readonly SceneObject[] targets;
    private readonly object?[] bound;

    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        this.clip = clip;
        var tracks = clip.Tracks;
        targets = new SceneObject[tracks.Count];
        bound = new object?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            var path = tracks[i].Path;
            // An empty path animates the root itself; a missing child throws here, before anything
            // is written.
            targets[i] = path.Length == 0 ? root : root.Find(path)
                ?? throw new InvalidOperationException($"Clip '{clip.Name}' animates '{path}' under '{root.PathName}', which has no such child.");
            bound[i] = tracks[i].Bind(targets[i], clip);
        }
    }

    public void Apply(float time)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < targets.Length; i++)
        {
            // A target destroyed after binding is skipped, and the remaining tracks still play.
            if (!targets[i].IsDestroyed)
            {
                tracks[i].Apply(targets[i], bound[i], time);
            }
        }
    }
}
