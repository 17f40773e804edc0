using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Game.Save;

namespace TenRooms.Game.Stage;

/// <summary>
/// The stage's manager: the inventory bar and its selection, the item inspection, the stored settings applied
/// to the mixer and the drags, and the music changes of the exit door.
/// </summary>
public sealed class GameManager : Behaviour
{
    /// <summary>Called at the end of every inspection; any number of callbacks, in the order they were added.</summary>
    public delegate void EndItemMode();

    /// <summary>The value of <see cref="selectItemNum"/> while no slot is selected.</summary>
    public const int NoSelection = 9;

    /// <summary>How fast the escape music fades in: full level ten seconds after silence.</summary>
    private const float VolumeRisePerSecond = 0.1f;

    public CameraControl cameraControl = null!;
    public ItemSearch itemSearch = null!;
    public BasicSE basicSE = null!;
    public SceneObject icon_Menu = null!;
    public SceneObject icon_Hint = null!;
    public SceneObject itemGroup = null!;

    /// <summary>The touch picking of the room, off during an inspection.</summary>
    public PhysicsRaycaster raycaster = null!;

    /// <summary>The inventory slots; a slot's index is its item number.</summary>
    public List<Item> items = [];

    /// <summary>For each slot, the model shown in the inspection view.</summary>
    public List<SceneObject> itemObj = [];

    public int selectItemNum = NoSelection;
    public EndItemMode? endItemMode;

    /// <summary>The mixer with the groups "BGM" and "SE"; the engine's own when the scene sets none.</summary>
    public AudioMixer? audioMixer;

    public AudioClip? escapeRoop;
    public AudioClip? escapeEnd;

    private AudioSource audioSource = null!;
    private bool bgmVolumeIncrease;

    protected override void OnCreated()
    {
        LoadGameSetting();
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnUpdate()
    {
        if (bgmVolumeIncrease)
        {
            audioSource.Volume += VolumeRisePerSecond * Time.Delta;
        }
    }

    /// <summary>Applies the four stored settings: mixer levels, then speed and direction of both drags.</summary>
    public void LoadGameSetting()
    {
        audioMixer ??= AudioSystem.Ensure(Runtime).Mixer;
        audioMixer.SetFloat(AudioMixer.Bgm, StoredSetting.Load(Store, SaveKeys.BGM_Volume));
        audioMixer.SetFloat(AudioMixer.Se, StoredSetting.Load(Store, SaveKeys.SE_Volume));
        cameraControl.roteSpeed = StoredSetting.Load(Store, SaveKeys.CameraRoteSpeed);
        cameraControl.roteDir = StoredSetting.Load(Store, SaveKeys.CameraRoteDir);
        itemSearch.roteSpeed = StoredSetting.Load(Store, SaveKeys.CameraRoteSpeed);
        itemSearch.roteDir = StoredSetting.Load(Store, SaveKeys.CameraRoteDir);
    }

    /// <summary>A first touch on a held slot selects it; a second touch on the selected slot inspects it.</summary>
    public void SelectItem(int i)
    {
        if (items[i].stateItem is Item.StateItem.Empty or Item.StateItem.Used)
        {
            return;
        }
        ItemDeselection();
        if (i == selectItemNum)
        {
            ItemSearchMode();
            return;
        }
        selectItemNum = i;
        items[i].isSelect = true;
    }

    public void ItemDeselection()
    {
        foreach (var item in items)
        {
            item.isSelect = false;
        }
    }

    /// <summary>Opens the inspection of the selected slot: the room stops listening, the model shows.</summary>
    public void ItemSearchMode()
    {
        if (!IsSlot(selectItemNum))
        {
            return;
        }
        raycaster.Enabled = false;
        itemSearch.targetItem = itemObj[selectItemNum];
        cameraControl.activeControl = false;
        icon_Menu.SetActive(false);
        icon_Hint.SetActive(false);
        itemGroup.SetActive(false);
        itemSearch.Object.SetActive(true);
        itemObj[selectItemNum].SetActive(true);
    }

    /// <summary>Closes the inspection, gives the room back, and calls every end-of-inspection callback.</summary>
    public void EndItemSearchMode()
    {
        raycaster.Enabled = true;
        itemSearch.targetItem = null;
        ItemDeselection();
        cameraControl.activeControl = true;
        icon_Menu.SetActive(true);
        icon_Hint.SetActive(true);
        itemGroup.SetActive(true);
        itemSearch.Object.SetActive(false);
        // Reached only from the inspection's close control; a stray call with nothing inspected hides no model.
        if (IsSlot(selectItemNum))
        {
            itemObj[selectItemNum].SetActive(false);
        }
        selectItemNum = NoSelection;
        endItemMode?.Invoke();
    }

    /// <summary>Puts item <paramref name="i"/> into its slot, whatever the slot held.</summary>
    public void GetItem(int i)
    {
        Log.Info("GetItem");
        basicSE.PlaySound_ItemGet();
        items[i].stateItem = Item.StateItem.Have;
    }

    private bool IsSlot(int i) => i >= 0 && i < itemObj.Count;

    /// <summary>The escape loop, fading in from silence.</summary>
    public void PlayBGM_EscapeRoop()
    {
        audioSource.Volume = 0f;
        audioSource.Clip = escapeRoop;
        audioSource.Play();
        bgmVolumeIncrease = true;
    }

    /// <summary>The closing music, once, from the level the escape loop had reached.</summary>
    public void PlayBGM_EscapeEnd()
    {
        audioSource.Loop = false;
        audioSource.Clip = escapeEnd;
        audioSource.Play();
        bgmVolumeIncrease = true;
    }
}
