/*
 * Plays a stage whose code can be read in a mirror but not by looking straight at it. One test
 * goes by taps and drags from the home scene through the cabinet, the hand mirror and the dial
 * lock to the next stage's unlocking. The other starts the scene directly and compares what the
 * eye camera and the mirror camera can draw. Both work through a StagePlayer, which xUnit builds
 * anew for each test along with the class.
 */
using TenRooms.Content.Stages.Stage07;
using TenRooms.Engine.Rendering;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

public sealed class Stage07Tests : IDisposable
{
    private readonly StagePlayer player = new();

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Looked up on each read, so a scene holding the object must have been started first.
    /// </summary>
    private Camera Eye => player.Get("Main Camera").Require<Camera>();

    private Camera Mirror => player.Get("Mirror Camera").Require<Camera>();

    [Fact]
    public void Stage07_PlayThrough_ByPointerAlone_FromHomeToStage08Unlocked()
    {
        player.Host.Store.Save(SaveKeys.UnlockStage_07, true);
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome(Stage07Scene.Name);

        // The cabinet is shut: its leaf only rattles. Its catch opens it.
        var cabinet = player.Get("Mirror_Door").Require<Mirror_Door>();
        player.LookAtAndTap("Mirror_Door/Leaf");
        Assert.False(cabinet.unlock);
        // The refused tap still sets the leaf moving, so let it come to rest before aiming at the
        // catch.
        player.Host.StepUntil(() => !cabinet.IsAnimating);
        player.LookAtAndTap("Cabinet Catch");
        Assert.True(cabinet.unlock);
        player.Host.StepUntil(() => !cabinet.IsAnimating);

        // Hold up the hand mirror from the cabinet: the writing across the room shows in it.
        player.LookAtAndTap("Hand Mirror");
        Assert.True(player.Shown("Canvas_HandMirror"));
        var digits = player.Get("Reflected Digits").Require<TextLabel3D>();
        Assert.True(digits.IsVisibleFrom(Mirror), "The writing behind the player is in the mirror's picture.");
        // This compares the label's stored string, which reads the right way round however the
        // picture is flipped.
        Assert.Equal(Stage07Scene.Answer, digits.Text);
        player.Tap("Canvas_HandMirror/Button_Close");
        Assert.False(player.Shown("Canvas_HandMirror"));

        player.LookAtAndTap("DialLock");
        for (var dial = 0; dial < 3; dial++)
        {
            // One tap per unit: '4' - '0' gives four taps, and '0' gives none. This counts on the
            // dials starting at 0.
            for (var i = 0; i < digits.Text[dial] - '0'; i++)
            {
                player.Tap("Dial_" + dial);
            }
        }
        var door = player.Get("ExitDoor").Require<Door>();
        player.Host.StepSeconds(0.6f);
        Assert.True(door.unlock);
        player.Host.StepUntil(() => !door.IsAnimating);

        player.EscapeThroughTheDoor(SaveKeys.UnlockStage_08, "08");
    }

    [Fact]
    public void TheWriting_ReadsOnlyInTheMirror_HeadOnTheEyeSeesOnlyTheTangle()
    {
        player.Host.Start(Stage07Scene.Name);
        player.Host.Step(2);
        var digits = player.Get("Reflected Digits").Require<TextLabel3D>();
        var tangle = player.Get("Mirror Writing").GetComponentInChildren<MeshRenderer>()!;

        // Head-on: with the writing in full view, the eye draws the tangle and not the digits.
        for (var drag = 0; drag < 40 && !tangle.IsVisibleFrom(Eye); drag++)
        {
            player.Host.Drag(new(150f, 420f), new(390f, 420f));
        }
        // The loop also ends when its 40 drags run out, so being in view has to be asserted before
        // the digits' absence means anything.
        Assert.True(tangle.IsVisibleFrom(Eye));
        Assert.False(digits.IsVisibleFrom(Eye));

        // The digits are painted back to front: only the mirror's flipped picture reads them right.
        Assert.True(digits.Transform.LocalScale.X < 0f);
        Assert.True(Mirror.TargetTexture!.Mirrored);
        // Layers keep the two writings apart: moving either object to another layer could show the
        // tangle in the mirror or the digits to the eye.
        Assert.True(Mirror.Sees(digits.Object.Layer) && !Mirror.Sees(tangle.Object.Layer));
        Assert.False(Eye.Sees(player.Get("Player Model").Layer), "The eye never draws the player model.");
    }
}
