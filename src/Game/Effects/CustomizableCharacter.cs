using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Effects;

/// <summary>A character whose skin and hair textures can be swapped, by the pickers or by controls bound to it.</summary>
public sealed class CustomizableCharacter : Behaviour
{
    public ColorPicker? skinColorPicker;
    public ColorPicker? hairColorPicker;
    public Material skin_Mat = null!;
    public Material hair_Mat = null!;

    protected override void OnEnabled()
    {
        // Each enabling registers again, and nothing removes a registration: a character switched off and on
        // twice receives every announcement twice.
        var announcements = ColorPickerAnnouncements.Of(Runtime);
        if (skinColorPicker is not null)
        {
            announcements.AddSkinReceiver(SetSkinColor);
        }
        if (hairColorPicker is not null)
        {
            announcements.AddHairReceiver(SetHairColor);
        }
    }

    public void SetSkinColor(ImageData texture) => skin_Mat.Texture = texture;

    public void SetHairColor(ImageData texture) => hair_Mat.Texture = texture;
}
