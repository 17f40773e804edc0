using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Game.Effects;

/// <summary>Drives the first two blend shapes of its mesh from two sliders.</summary>
public sealed class test_BlendShape : Behaviour
{
    public Slider slider1 = null!;
    public Slider slider2 = null!;
    private MeshRenderer mySkin = null!;

    protected override void OnTakeReferences() => mySkin = GetComponent<MeshRenderer>();

    protected override void OnUpdate()
    {
        mySkin.SetBlendShapeWeight(0, slider1.Value * 100f);
        mySkin.SetBlendShapeWeight(1, slider2.Value * 100f);
    }
}
