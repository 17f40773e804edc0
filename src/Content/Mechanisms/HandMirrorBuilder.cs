using System.Numerics;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Input;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Effects;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// A hand mirror lying in the room. Touching it holds it up: a round mirror over the view shows what its own
/// camera sees behind the player (the player's head and shoulders included), dragging turns that camera,
/// and the close control (Esc) puts it down and gives the view back.
/// </summary>
public static class HandMirrorBuilder
{
    private static readonly Look Skin = Looks.Painted("Skin", new(0.93f, 0.76f, 0.62f, 1f));
    private static readonly Look Hair = Looks.Painted("Hair", new(0.22f, 0.14f, 0.09f, 1f));
    private static readonly Look Eye = Looks.Painted("Eye", new(0.1f, 0.08f, 0.07f, 1f));
    private static readonly Look Shirt = Looks.Painted("Shirt", new(0.24f, 0.42f, 0.62f, 1f));

    /// <param name="answer">What the mirror is for: the mirror camera steps back when it is in view.</param>
    internal static HandMirror Place(StageSet stage, Anchor at, Renderer answer)
    {
        var world = stage.World;
        var view = new RenderTexture(512, 512) { Mirrored = true };
        var onTable = stage.Room.PlaceWorking(Prop(view), at, "Hand Mirror").Object;
        onTable.AddComponent(new BoxCollider { Size = new Vector3(0.16f, 0.06f, 0.3f), Center = new Vector3(0f, 0.03f, 0f) });

        // The rig hangs under the player's eye and turns with the view.
        var rig = world.CreateObject("Mirror Rig", stage.CameraControl.Object);
        rig.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
        var model = PlayerModel(stage, rig);
        var camera = world.CreateObject("Mirror Camera", rig, active: false);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        camera.Transform.LocalEulerAngles = new Vector3(0f, 180f, 10f);
        camera.AddComponent(new Camera { TargetTexture = view, FieldOfView = 80f, NearClip = 0.05f, CullingMask = ViewLayers.Mirror });

        var ui = stage.Ui;
        var screen = ui.Canvas("Canvas_HandMirror", sortOrder: 3);
        screen.SetActive(false);
        var frame = ui.Shape(screen, "Frame", UiPlace.Centre(0f, -60f, 900f, 900f), new(0.85f, 0.66f, 0.32f, 1f), 34f).Object;
        var glass = ui.Group(frame, "Glass", UiPlace.Fill(28f));
        // The picture lets the pointer through: dragging anywhere turns the mirror.
        glass.AddComponent(new RawImage { Texture = view, RaycastTarget = false });
        var close = ui.IconButton(screen, "Button_Close", UiSprites.Close, UiPlace.TopRight(RigLayout.IconMargin, RigLayout.IconMargin, RigLayout.IconSize, RigLayout.IconSize));
        close.Actions = PlayerAction.Back;
        stage.Sounds.Cancel(close);

        var mirror = screen.AddComponent(new HandMirror
        {
            animator = model.Require<Animator>(),
            mirrorCamera = camera.Transform,
            obj = camera,
            answerRender = answer,
            player_Model = model.Transform,
            roteSpeed = 5f,
        });

        screen.AddComponent(new KeyDragTurn { drag = mirror });

        var control = stage.CameraControl;
        var raycaster = control.Object.Require<PhysicsRaycaster>();
        TouchBinding.Add(onTable, screen.SetActive, true);
        TouchBinding.Add(onTable, control.SwithActive, false);
        TouchBinding.Add(onTable, () => raycaster.Enabled = false);
        TouchBinding.Add(onTable, stage.Canvas_Main.SetActive, false);
        close.OnClick.Add(screen.SetActive, false);
        close.OnClick.Add(control.SwithActive, true);
        close.OnClick.Add(() => raycaster.Enabled = true);
        close.OnClick.Add(stage.Canvas_Main.SetActive, true);
        return mirror;
    }

    /// <summary>A round brass hand mirror whose glass shows the mirror camera's picture.</summary>
    private static Prop Prop(RenderTexture view) => new("Hand Mirror", p =>
    {
        p.Box(Looks.Brass, new Vector3(0.035f, 0.018f, 0.13f), new Vector3(0f, 0.009f, 0.09f));
        p.Cylinder(Looks.Brass, 0.075f, 0.02f, new Vector3(0f, 0.01f, -0.06f), 28);
        p.Part("Glass", new Material("Hand Mirror Glass") { CameraTexture = view, Unlit = true, Color = new(0.9f, 0.94f, 1f, 1f) },
            MeshBuilder.RoundedPanel(0.13f, 0.13f, 0.003f, 0.065f), new Vector3(0f, 0.021f, -0.06f), new Vector3(-90f, 0f, 0f));
    });

    /// <summary>The player as the mirror shows them: head and shoulders, an arm raised while the mirror is held.</summary>
    /// <remarks>Only the mirror's camera sees it: it stands between the player's eye and the mirror.</remarks>
    private static SceneObject PlayerModel(StageSet stage, SceneObject rig)
    {
        var model = stage.Room.PlaceWorking(new Prop("Player Model", p =>
        {
            // Off to one side, low and a little back: the mirror shows the face in its corner and what is
            // behind the player over the shoulder, as a mirror held up to look behind does.
            var at = new Vector3(-0.16f, -0.16f, -0.45f);
            p.Box(Shirt, new Vector3(0.42f, 0.3f, 0.22f), at + new Vector3(0f, -0.28f, 0f));
            p.Sphere(Skin, 0.11f, at, new Vector3(0.9f, 1.1f, 1f));
            p.Sphere(Hair, 0.115f, at + new Vector3(0f, 0.045f, -0.025f), new Vector3(0.94f, 0.88f, 0.95f));
            p.Sphere(Eye, 0.012f, at + new Vector3(-0.035f, 0.01f, 0.095f));
            p.Sphere(Eye, 0.012f, at + new Vector3(0.035f, 0.01f, 0.095f));
            var arm = p.Group("Arm", at + new Vector3(0.2f, -0.16f, 0f));
            arm.Box(Shirt, new Vector3(0.08f, 0.3f, 0.08f), new Vector3(0f, -0.15f, 0f));
        }), new Anchor(rig, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)), "Player Model").Object;
        // Facing the mirror camera ahead, on the layer the player's own view leaves out.
        model.SetLayerInChildren(RigLayout.PlayerModelLayer);
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("idle", 0.3f).EulerRotation("Arm", (0f, Vector3.Zero), (0.3f, Vector3.Zero)));
        controller.AddState("Holding", new AnimationClip("holding", 0.3f).EulerRotation("Arm", (0f, Vector3.Zero), (0.3f, new Vector3(-150f, 0f, 0f))));
        controller.AddTransition("Idle", "Holding").WhenBool("have", true);
        controller.AddTransition("Holding", "Idle").WhenBool("have", false);
        model.AddComponent(new Animator(controller));
        model.AddComponent<Player_AnimationManager>();
        // Nothing in the stages picks a look yet; the character takes one whenever a picker announces it.
        model.AddComponent(new CustomizableCharacter { skin_Mat = stage.Room.Material(Skin), hair_Mat = stage.Room.Material(Hair) });
        return model;
    }
}
