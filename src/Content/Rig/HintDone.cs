using System.Numerics;
using TenRooms.Engine;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Rig;

/// <summary>
/// How a room shows a hint step done, for <see cref="StageSet.Hints"/>: an item held, an item looked at, its
/// writing turned to the eye, something shown, a door unlocked. The hints check them every frame (so none
/// allocates) and keep what they have once seen done.
/// </summary>
public static class HintDone
{
    /// <summary>How squarely writing must face the inspection's eye to count as read.</summary>
    private const float ReadFacing = 0.7f;

    /// <summary>Item <paramref name="index"/> has been picked up (and may since have been used).</summary>
    public static Func<bool> Held(StageSet stage, int index) =>
        () => stage.Manager.items.Count > index && stage.Manager.items[index].stateItem != Item.StateItem.Empty;

    /// <summary>Items <paramref name="indices"/> are all picked up.</summary>
    public static Func<bool> HeldAll(StageSet stage, params int[] indices)
    {
        var held = indices.Select(i => Held(stage, i)).ToArray();
        return () => Array.TrueForAll(held, static h => h());
    }

    /// <summary>Item <paramref name="index"/> is open in the inspection view.</summary>
    public static Func<bool> Inspected(StageSet stage, int index) =>
        () => stage.Manager.itemObj.Count > index && stage.Manager.itemObj[index].ActiveInHierarchy;

    /// <summary>
    /// The writing at <paramref name="path"/> in item <paramref name="index"/>'s inspection copy (e.g.
    /// "Turn/Memo/Back") faces the inspection's eye: the player has turned the item to read it.
    /// </summary>
    public static Func<bool> TurnedToRead(StageSet stage, int index, string path)
    {
        SceneObject? writing = null;
        return () =>
        {
            if (!Inspected(stage, index)())
            {
                return false;
            }
            writing ??= stage.Manager.itemObj[index].FindRequired(path);
            var eye = stage.Manager.itemSearch.Object.Transform.Position;
            // Writing reads from its +Z side, the opposite of its forward.
            return Vector3.Dot(-writing.Transform.Forward, Vector3.Normalize(eye - writing.Transform.Position)) >= ReadFacing;
        };
    }

    /// <summary>The writing of any of the given items, at its path, is turned to the eye.</summary>
    public static Func<bool> AnyTurnedToRead(StageSet stage, IReadOnlyList<(int Index, string Path)> writings)
    {
        var read = writings.Select(w => TurnedToRead(stage, w.Index, w.Path)).ToArray();
        return () => Array.Exists(read, static r => r());
    }

    /// <summary>The object is shown.</summary>
    public static Func<bool> Shown(SceneObject obj) => () => obj.ActiveInHierarchy;

    /// <summary>One of the objects is shown.</summary>
    public static Func<bool> AnyShown(IEnumerable<SceneObject> objects)
    {
        var all = objects.ToArray();
        return () => Array.Exists(all, static o => o.ActiveInHierarchy);
    }

    /// <summary>The door has been unlocked.</summary>
    public static Func<bool> Unlocked(Door door) => () => door.unlock;

    /// <summary>
    /// Every one of <paramref name="wanted"/> has been read off <paramref name="reading"/> at some frame (a screen
    /// that shows one digit at a time, a torch that shines one colour at a time).
    /// </summary>
    public static Func<bool> SeenInTurn(Func<string?> reading, IEnumerable<string> wanted)
    {
        var left = new HashSet<string>(wanted);
        return () =>
        {
            if (reading() is { } now)
            {
                left.Remove(now);
            }
            return left.Count == 0;
        };
    }
}
