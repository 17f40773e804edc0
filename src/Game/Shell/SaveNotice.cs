using TenRooms.Engine;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;

namespace TenRooms.Game.Shell;

/// <summary>
/// Tells the player, for a few seconds, that progress could not be written to disk: when a save fails,
/// and again in each new scene while the progress is still unsaved. The store retries by itself. A full disk
/// is named as such, since the log file on that disk cannot say it.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    /// <summary>The box that holds the message; hidden while there is nothing to say.</summary>
    public SceneObject? panel;

    public Label? message;

    public string textJp = "";

    public string textEn = "";

    /// <summary>The message when the disk is full, which the player can mend by freeing space.</summary>
    public string diskFullJp = "";

    public string diskFullEn = "";

    public float showSeconds = 5f;

    private int failuresSeen;
    private float shownFor;

    protected override void OnCreated()
    {
        failuresSeen = Store.FailedWrites;
        if (Store.HasUnsavedProgress)
        {
            Show();
        }
        else
        {
            panel?.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        if (Store.FailedWrites != failuresSeen)
        {
            failuresSeen = Store.FailedWrites;
            if (Store.HasUnsavedProgress)
            {
                Show();
            }
        }
        if (panel is { ActiveSelf: true })
        {
            shownFor += Time.Delta;
            if (shownFor >= showSeconds || !Store.HasUnsavedProgress)
            {
                panel.SetActive(false);
            }
        }
    }

    private void Show()
    {
        if (message is not null)
        {
            var (jp, en) = Store.DiskFull ? (diskFullJp, diskFullEn) : (textJp, textEn);
            message.Text = StoredLanguage.Read(Store) switch
            {
                LanguageCode.Jp => jp,
                LanguageCode.En => en,
                _ => jp + "\n" + en,
            };
        }
        shownFor = 0f;
        panel?.SetActive(true);
    }
}
