namespace TenRooms.Engine.Physics;

/// <summary>
/// The pairs in contact this step and the step before, kept in the order found so that callbacks run in
/// scene order. Reuses its storage, so steady steps allocate nothing.
/// </summary>
internal sealed class ContactSet
{
    private List<ColliderPair> current = [];
    private List<ColliderPair> previous = [];
    private HashSet<ColliderPair> currentLookup = [];
    private HashSet<ColliderPair> previousLookup = [];

    public IReadOnlyList<ColliderPair> Current => current;

    public IReadOnlyList<ColliderPair> Previous => previous;

    /// <summary>Starts a step: this step's pairs become the previous ones.</summary>
    public void BeginStep()
    {
        (current, previous) = (previous, current);
        (currentLookup, previousLookup) = (previousLookup, currentLookup);
        current.Clear();
        currentLookup.Clear();
    }

    /// <summary>Adds a pair found this step; false when it was already found.</summary>
    public bool Add(in ColliderPair pair)
    {
        if (!currentLookup.Add(pair))
        {
            return false;
        }
        current.Add(pair);
        return true;
    }

    public bool WasInContact(in ColliderPair pair) => previousLookup.Contains(pair);

    public bool IsInContact(in ColliderPair pair) => currentLookup.Contains(pair);

    public void Clear()
    {
        current.Clear();
        previous.Clear();
        currentLookup.Clear();
        previousLookup.Clear();
    }
}
