/*
 * Sets the banner's sprite once, at creation, from the saved language; a later change of language
 * does not reach a banner already created.
 */
using TenRooms.Engine;
using TenRooms.Engine.Ui;

namespace TenRooms.Game.Localisation;

/// <summary>The maker's banner, whose picture comes in the stored language.</summary>
public sealed class Banner_Mossgate : Behaviour
{
    public Sprite? jp;
    public Sprite? en;

    protected override void OnCreated()
    {
        var image = GetComponent<Image>();
        // Absent and Unusable match no case, so the image keeps the sprite it had.
        switch (StoredLanguage.Read(Store))
        {
            case LanguageCode.Jp:
                image.Sprite = jp;
                break;
            case LanguageCode.En:
                image.Sprite = en;
                break;
        }
    }
}
