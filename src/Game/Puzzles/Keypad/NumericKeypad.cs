using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Sequences;
using TenRooms.Game.Stage;

namespace TenRooms.Game.Puzzles;

/// <summary>
/// A keypad lock seen close up: up to four characters typed, "C" clears, "E" judges. A right code opens the
/// exit door; a wrong one blanks the display with the error indicator for a second, then starts afresh.
/// </summary>
public sealed class NumericKeypad : Behaviour
{
    public const int DisplayLength = 4;
    public const string ClearKey = "C";
    public const string EnterKey = "E";
    public const string Unset = "*";

    /// <summary>The code, at most four characters.</summary>
    public string answer = "";
    private Collider _collider = null!;
    public SceneObject focusCamera = null!;
    public CameraControl cameraControl = null!;
    public SceneObject canvas_Main = null!;
    public SceneObject canvas_Focus = null!;
    public SceneObject textObj = null!;

    /// <summary>The four display positions, left to right.</summary>
    public List<TextLabel3D> displayNum = [];
    private string inputNum = "";
    public SceneObject correct = null!;
    public SceneObject error = null!;
    public bool inputActive = true;
    public Door door = null!;
    private AudioSource audioSource = null!;
    public AudioClip? se_Input;
    public AudioClip? se_Error;

    /// <summary>What has been typed so far.</summary>
    public string InputNum => inputNum;

    protected override void OnTakeReferences()
    {
        _collider = GetComponent<Collider>();
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnCreated() => Leave();

    /// <summary>Bound to a touch on the keypad: the close-up takes the screen from the room.</summary>
    public void Focus() => CloseUpFocus.Set(true, _collider, focusCamera, cameraControl, canvas_Main, canvas_Focus, textObj);

    /// <summary>Undoes each step of <see cref="Focus"/>, in the same order.</summary>
    public void Leave() => CloseUpFocus.Set(false, _collider, focusCamera, cameraControl, canvas_Main, canvas_Focus, textObj);

    /// <summary>Bound to the keys: a character key passes its character, clear "C", enter "E". Every key clicks.</summary>
    public void InputKey(string s)
    {
        audioSource.PlayOneShot(se_Input);
        if (!inputActive)
        {
            return;
        }
        if (s == ClearKey)
        {
            inputNum = "";
        }
        else if (s == EnterKey)
        {
            AnswerCheck();
        }
        else
        {
            if (inputNum.Length > DisplayLength - 1)
            {
                return;
            }
            inputNum += s;
        }
        DisplayInputNum();
    }

    public void AnswerCheck()
    {
        var right = answer == inputNum;
        inputActive = false;
        StartSequence(right ? nameof(CorrectAnswer) : nameof(Error));
    }

    /// <summary>The typed characters from the left, "*" where nothing is typed yet.</summary>
    public void DisplayInputNum()
    {
        for (var j = 0; j < DisplayLength; j++)
        {
            displayNum[j].Text = j < inputNum.Length ? inputNum[j].ToString() : Unset;
        }
    }

    private IEnumerator<Wait> CorrectAnswer()
    {
        // Lit at once, beside the code still on the display, so the player sees the code was right before the close-up shuts.
        correct.SetActive(true);
        yield return Wait.Seconds(0.5f);
        foreach (var label in displayNum)
        {
            label.Object.SetActive(false);
        }
        Leave();
        correct.SetActive(true);
        door.Unlock();
    }

    private IEnumerator<Wait> Error()
    {
        audioSource.PlayOneShot(se_Error);
        foreach (var label in displayNum)
        {
            label.Object.SetActive(false);
        }
        error.SetActive(true);
        yield return Wait.Seconds(1f);
        inputNum = "";
        DisplayInputNum();
        foreach (var label in displayNum)
        {
            label.Object.SetActive(true);
        }
        inputActive = true;
        error.SetActive(false);
    }
}
