using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Effects;

/// <summary>
/// A character-customisation picker: announces a chosen skin or hair texture to every registered receiver.
/// Nothing in the game's stages picks; the pickers exist so that the character's receivers have a sender.
/// </summary>
public sealed class ColorPicker : Behaviour
{
    /// <summary>Announces a skin texture to every receiver registered in this run.</summary>
    public void AnnounceSkin(ImageData texture) => ColorPickerAnnouncements.Of(Runtime).AnnounceSkin(texture);

    /// <summary>Announces a hair texture to every receiver registered in this run.</summary>
    public void AnnounceHair(ImageData texture) => ColorPickerAnnouncements.Of(Runtime).AnnounceHair(texture);
}
