using TenRooms.Engine;

namespace TenRooms.Game.Puzzles;

/// <summary>A group of spilled jellies, its children, shown one at a time in an order shuffled at every load.</summary>
public sealed class SpilledJelly : Behaviour
{
    /// <summary>The jellies in their shuffled order; destroyed ones stay as spent entries.</summary>
    public List<SceneObject> jellys = [];
    private int num;

    /// <summary>How many jellies have been shown so far.</summary>
    public int Shown => num;

    protected override void OnCreated()
    {
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            jellys.Add(children[i]);
            children[i].SetActive(false);
        }
        // A fresh random identifier for each jelly, sorted stably: every order is equally likely.
        var keyed = jellys.Select(jelly => (Key: Random.NewGuid(), Jelly: jelly)).ToList();
        jellys = [.. keyed.OrderBy(static k => k.Key).Select(static k => k.Jelly)];
    }

    public void DisplayJelly()
    {
        if (num < jellys.Count)
        {
            jellys[num].SetActive(true);
            num++;
        }
    }
}
