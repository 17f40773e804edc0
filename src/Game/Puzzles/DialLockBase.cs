using System.Globalization;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Sequences;
using TenRooms.Game.Stage;

namespace TenRooms.Game.Puzzles;

/// <summary>
/// What the two dial locks share: three dials that turn upwards from 0 to 9 and round again, a close-up focus
/// mode that takes the screen from the room, and the comparison of the dials with the answer after each turn.
/// </summary>
public abstract class DialLockBase : Behaviour
{
    /// <summary>The combination: three digit characters, dial 0 first.</summary>
    public string answer = "";

    /// <summary>The current digit of each dial; the scene sets the starting digits.</summary>
    public List<int> dialNum = [];

    private Collider _collider = null!;

    /// <summary>The close-up camera, active only in focus mode.</summary>
    public SceneObject focusCamera = null!;

    /// <summary>The view drag; its object carries the raycaster of the room's touch picking.</summary>
    public CameraControl cameraControl = null!;

    public SceneObject canvas_Main = null!;

    /// <summary>The focus screen with the dial controls and the control bound to <see cref="Leave"/>.</summary>
    public SceneObject canvas_Focus = null!;

    public SceneObject textObj = null!;

    /// <summary>One label per dial, showing its digit.</summary>
    public List<TextLabel3D> displayNum = [];

    /// <summary>Dials turn only while true; false for good once solved.</summary>
    public bool inputActive = true;

    private AudioSource audioSource = null!;

    /// <summary>The click of a turned dial.</summary>
    public AudioClip? se_roteDial;

    protected override void OnTakeReferences()
    {
        _collider = GetComponent<Collider>();
        audioSource = GetComponent<AudioSource>();
    }

    /// <summary>Every lock starts out of focus mode, which also hands the room its drag and touches.</summary>
    protected override void OnCreated() => Leave();

    /// <summary>Shows the close-up: the lock, the room's drag and touches and the main canvas step aside.</summary>
    public void Focus() => CloseUpFocus.Set(true, _collider, focusCamera, cameraControl, canvas_Main, canvas_Focus, textObj);

    /// <summary>Undoes each step of <see cref="Focus"/>, in the same order.</summary>
    public void Leave() => CloseUpFocus.Set(false, _collider, focusCamera, cameraControl, canvas_Main, canvas_Focus, textObj);

    /// <summary>Turns dial <paramref name="dial"/> one step up, 9 wrapping to 0, then checks the answer.</summary>
    public void RoteDial(int dial) => Turn(dial, 1);

    /// <summary>Turns dial <paramref name="dial"/> one step down, 0 wrapping to 9, then checks the answer: the Down key's turn.</summary>
    public void RoteDialBack(int dial) => Turn(dial, -1);

    private void Turn(int dial, int step)
    {
        OnTurnAsked();
        if (!inputActive)
        {
            return;
        }
        audioSource.PlayOneShot(se_roteDial);
        dialNum[dial] = (dialNum[dial] + step + 10) % 10;
        displayNum[dial].Text = dialNum[dial].ToString(CultureInfo.InvariantCulture);
        AnswerCheck();
    }

    public abstract void AnswerCheck();

    /// <summary>True when the three dials spell the answer exactly.</summary>
    protected bool DialsSpellAnswer() =>
        string.Concat(Digit(0), Digit(1), Digit(2)) == answer;

    /// <summary>Called first on every turn asked for, whether or not the lock still takes input.</summary>
    protected virtual void OnTurnAsked()
    {
    }

    /// <summary>Half a second after the right turn the digits vanish and the door is opened.</summary>
    protected IEnumerator<Wait> CorrectAnswer()
    {
        yield return Wait.Seconds(0.5f);
        foreach (var label in displayNum)
        {
            label.Object.SetActive(false);
        }
        OpenDoor();
    }

    /// <summary>The last step of the solved lock: unlock its door and leave the close-up, in the lock's order.</summary>
    protected abstract void OpenDoor();

    private string Digit(int dial) => dialNum[dial].ToString(CultureInfo.InvariantCulture);
}
