namespace TenRooms.Engine.Ads;

/// <summary>A text of a house ad in both languages.</summary>
public readonly record struct AdText(string Japanese, string English)
{
    public string In(AdLanguage language) => language == AdLanguage.Japanese ? Japanese : English;
}
