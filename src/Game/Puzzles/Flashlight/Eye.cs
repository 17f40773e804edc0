/*
 * Swaps one sprite renderer between an open and a closed picture on contact with light-tagged
 * colliders. On each stay call the flashlight's colour selects one of four flags, which closes or
 * opens the eye. The sprite shown is the only record of the eye's state.
 */
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Stage;

namespace TenRooms.Game.Puzzles;

/// <summary>A painted eye that closes under the beam colours it reacts to and opens again otherwise.</summary>
public sealed class Eye : Behaviour, ITriggerReceiver
{
    public const string LightTag = "Light";

    public GameManager gameManager = null!;
    public Flashlight flashlight = null!;
    public bool react_Blue;
    public bool react_Green;
    public bool react_Red;
    public bool react_Yellow;
    public Sprite openEye = null!;
    public Sprite closeEye = null!;
    private SpriteRenderer spriteRenderer = null!;

    public bool IsClosed => spriteRenderer.Sprite == closeEye;

    protected override void OnTakeReferences() => spriteRenderer = GetComponent<SpriteRenderer>();

    /// <summary>
    /// Ending item mode opens the eye directly, with no trigger exit needed.
    /// </summary>
    protected override void OnCreated() => gameManager.endItemMode += Open;

    public void OnTriggerStay(Collider other)
    {
        if (other.Object.Tag != LightTag)
        {
            return;
        }
        bool reacts;
        switch (flashlight.lightColor)
        {
            case Flashlight.LightColor.blue:
                reacts = react_Blue;
                break;
            case Flashlight.LightColor.green:
                reacts = react_Green;
                break;
            case Flashlight.LightColor.red:
                reacts = react_Red;
                break;
            case Flashlight.LightColor.yellow:
                reacts = react_Yellow;
                break;
            // Switching the flashlight off keeps its last colour, so off here means none has been
            // lit yet; the eye keeps its present sprite.
            default:
                return;
        }
        if (reacts)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        // Colour is not consulted: a green beam leaving opens the eye whatever react_Green says.
        if (other.Object.Tag == LightTag)
        {
            Open();
        }
    }

    private void Open() => spriteRenderer.Sprite = openEye;

    private void Close() => spriteRenderer.Sprite = closeEye;
}
