using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Save;

namespace TenRooms.Game.Localisation;

/// <summary>
/// The language menu: two language buttons and a decision button. In the launch scene the decision hands
/// over to the consent menu; in the home scene it reloads the home scene so every label takes the language.
/// </summary>
public sealed class SelectLanguageMenu : Behaviour
{
    public const string JapaneseDecision = "決定";
    public const string EnglishDecision = "Continue";

    /// <summary>The name of each button's child that carries its label.</summary>
    public const string TextChild = "Text";

    /// <summary>The name of each button's child that its state colours behind the text.</summary>
    public const string FaceChild = "Face";

    /// <summary>A light face under the grey text, so an unpicked choice reads clearly rather than looking disabled.</summary>
    public static readonly ColorRgba DefaultFace = new(1f, 1f, 1f, 1f);

    /// <summary>A deep face under the accent text of the picked choice.</summary>
    public static readonly ColorRgba ActiveFace = new(0.04f, 0.05f, 0.11f, 1f);

    public static readonly ColorRgba GrayoutFace = new(1f, 1f, 1f, 0.04f);

    public static readonly ColorRgba DefaultImage = new(1f, 1f, 1f, 1f);
    public static readonly ColorRgba DefaultText = new(0.45f, 0.45f, 0.45f, 1f);
    public static readonly ColorRgba GrayoutImage = new(1f, 1f, 1f, 0.3f);
    public static readonly ColorRgba GrayoutText = new(1f, 1f, 1f, 0.3f);
    public static readonly ColorRgba ActiveImage = new(1f, 0.25f, 0f, 1f);
    public static readonly ColorRgba ActiveText = new(1f, 0.25f, 0f, 1f);

    public SceneObject jp_Button = null!;
    public SceneObject en_Button = null!;
    public SceneObject decision_Button = null!;

    /// <summary>The consent menu the launch scene's decision shows; the home scene's menu has none.</summary>
    public SceneObject? privacyPolicyMenu;

    private string selectedLanguage = "";
    private bool selected;

    protected override void OnCreated()
    {
        SetDefault(jp_Button);
        SetDefault(en_Button);
        SetGrayout(decision_Button);
    }

    public void PushLanguageButton(string s)
    {
        selectedLanguage = s;
        selected = true;
        string decisionText;
        if (s == StoredLanguage.Japanese)
        {
            SetActive(jp_Button);
            SetDefault(en_Button);
            decisionText = JapaneseDecision;
        }
        else if (s == StoredLanguage.English)
        {
            SetDefault(jp_Button);
            SetActive(en_Button);
            decisionText = EnglishDecision;
        }
        else
        {
            return;
        }
        SetActive(decision_Button);
        TextOf(decision_Button).Text = decisionText;
    }

    public void PushDecisionButton()
    {
        if (!selected)
        {
            return;
        }
        Store.Save(SaveKeys.Language, selectedLanguage);
        Object.SetActive(false);
        privacyPolicyMenu?.SetActive(true);
    }

    public void PushDecisionButton_Home()
    {
        if (!selected)
        {
            return;
        }
        Store.Save(SaveKeys.Language, selectedLanguage);
        Scenes.Load(SceneNames.Home);
    }

    private static void SetDefault(SceneObject button) => SetLook(button, DefaultImage, DefaultText, DefaultFace);

    private static void SetGrayout(SceneObject button) => SetLook(button, GrayoutImage, GrayoutText, GrayoutFace);

    private static void SetActive(SceneObject button) => SetLook(button, ActiveImage, ActiveText, ActiveFace);

    private static void SetLook(SceneObject button, ColorRgba image, ColorRgba text, ColorRgba face)
    {
        button.Require<Image>().Color = image;
        TextOf(button).Color = text;
        if (button.Find(FaceChild)?.GetComponent<Image>() is { } faceImage)
        {
            faceImage.Color = face;
        }
    }

    private static Label TextOf(SceneObject button) => button.FindRequired(TextChild).Require<Label>();
}
