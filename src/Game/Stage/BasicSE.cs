using TenRooms.Engine;

namespace TenRooms.Game.Stage;

/// <summary>The common interface sounds: decision, cancel and item get, played once over whatever plays.</summary>
public sealed class BasicSE : Behaviour
{
    // Stand-in until the audio source arrives: the names of the sounds played, in order.
    public List<string> Played { get; } = [];

    public void PlaySound_Decision() => Played.Add("decision");

    public void PlaySound_Cancel() => Played.Add("cancel");

    public void PlaySound_ItemGet() => Played.Add("itemGet");
}
