using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Game.Stage;

namespace TenRooms.Game.Puzzles;

/// <summary>The plate of the needle trap, where the cheese of the first inventory slot is put down.</summary>
public sealed class PutPlace_Cheese : Behaviour
{
    public GameManager gameManager = null!;
    public SceneObject cheese = null!;
    public AudioClip? se;
    public bool putCheese;
    private AudioSource audioSource = null!;

    protected override void OnTakeReferences() => audioSource = GetComponent<AudioSource>();

    /// <summary>Bound to touching the place: puts the cheese down when its slot is the one selected.</summary>
    public void SetCheese()
    {
        var slot = gameManager.items[0];
        if (!slot.isSelect)
        {
            return;
        }
        audioSource.PlayOneShot(se);
        putCheese = true;
        slot.stateItem = Item.StateItem.Used;
        slot.isSelect = false;
        gameManager.selectItemNum = GameManager.NoSelection;
        cheese.SetActive(true);
    }

    public void CheeseLeaves() => putCheese = false;
}
