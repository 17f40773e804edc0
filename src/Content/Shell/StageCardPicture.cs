using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Save;

namespace TenRooms.Content.Shell;

/// <summary>
/// A stage card's face: the room's picture once the stage is unlocked and a window can draw one, else its
/// number in a disc. Locked rooms stay a secret; a card unlocked while shown takes its picture at once.
/// </summary>
internal sealed class StageCardPicture : Behaviour
{
    /// <summary>The stage's scene name, "01" … "10".</summary>
    public string scene = "";
    public RawImage image = null!;
    public SceneObject plain = null!;
    public SceneObject pictured = null!;

    /// <summary>Shows the face the save calls for now; callable while the scene is built, before the card is first shown.</summary>
    public void Refresh()
    {
        var runtime = image.Object.World.Runtime;
        var index = int.Parse(scene, System.Globalization.CultureInfo.InvariantCulture) - 1;
        var unlocked = index == 0 || runtime.Store.LoadUntyped(SaveKeys.StageKeys[index]) is true;
        var picture = unlocked ? runtime.TryService<ScenePictures>()?.Request(scene) : null;
        image.Image = picture;
        pictured.SetActive(picture is not null);
        plain.SetActive(picture is null);
    }
}
