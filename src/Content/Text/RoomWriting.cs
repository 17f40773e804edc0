using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;

namespace TenRooms.Content.Text;

/// <summary>Writing in the room itself: in the player's language from the text table, or marked as reading the same in every language.</summary>
public static class RoomWriting
{
    /// <summary>A 3D label showing <paramref name="key"/>'s text; English until the scene's language manager is asked on the first frame.</summary>
    public static TextLabel3D Localised(SceneObject obj, string key, float fontSize, ColorRgba color, TextAlign align = TextAlign.Center)
    {
        var label = obj.AddComponent(new TextLabel3D { Text = LocalisedTexts.English(key), FontSize = fontSize, Color = color, Alignment = align });
        obj.AddComponent(new LocalisedLabel3D { key = key });
        return label;
    }

    /// <summary>A 3D label of marks, letters or a name that every player reads alike (a key's "C", a toy block's "A").</summary>
    public static TextLabel3D Neutral(SceneObject obj, TextLabel3D label)
    {
        obj.AddComponent(label);
        obj.AddComponent<LanguageNeutral>();
        return label;
    }
}
