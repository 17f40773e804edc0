using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Stage;

namespace TenRooms.Game.Shell;

/// <summary>The paged game guide: one page at a time, arrows to turn pages, and a row of page indicators.</summary>
public sealed class GameGuide : Behaviour
{
    public static readonly ColorRgba CurrentPageColor = new(0.3f, 0.7f, 0.8f, 1f);
    public static readonly ColorRgba OtherPageColor = new(0.8f, 0.8f, 0.8f, 1f);

    private const int FirstPage = 0;
    private const int LastPage = 4;

    public SceneObject arrow_Right = null!;
    public SceneObject arrow_Left = null!;

    /// <summary>The page shown; the scene's value is the page shown first.</summary>
    public int pageNum;

    public List<SceneObject> pages = [];
    public List<Image> toggles = [];
    public BasicSE basicSE = null!;

    protected override void OnCreated() => PageUpdata();

    public void PageUpdata()
    {
        arrow_Right.SetActive(true);
        arrow_Left.SetActive(true);
        foreach (var toggle in toggles)
        {
            ChangeColor_Toggle(toggle, false);
        }
        foreach (var page in pages)
        {
            page.SetActive(false);
        }
        // Hiding the arrow at either end is what keeps the page number in range.
        if (pageNum == LastPage)
        {
            arrow_Right.SetActive(false);
        }
        if (pageNum == FirstPage)
        {
            arrow_Left.SetActive(false);
        }
        pages[pageNum].SetActive(true);
        ChangeColor_Toggle(toggles[pageNum], true);
    }

    public void Push_Arrow_Righ()
    {
        basicSE.PlaySound_Decision();
        pageNum++;
        PageUpdata();
    }

    public void Push_Arrow_Left()
    {
        basicSE.PlaySound_Decision();
        pageNum--;
        PageUpdata();
    }

    private static void ChangeColor_Toggle(Image image, bool b) => image.Color = b ? CurrentPageColor : OtherPageColor;
}
