using TenRooms.Content.Rig;

namespace TenRooms.Content.Showcase;

/// <summary>
/// The stage-play mechanisms of the test scene (hand mirror, last door, mirror cabinet, movie, dial-lock
/// pair), placed in the South wall's left half and the South-West corner, which the rest of the room leaves free.
/// </summary>
public static class TestSceneStagePlay
{
    public static void Build(Stage stage)
    {
        _ = stage;
    }
}
