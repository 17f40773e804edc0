using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Tests.Smoke;

namespace TenRooms.Tests.PlayerSees;

/// <summary>Writing in a room is drawn with its own glyphs, whenever its text is set.</summary>
[Collection(WindowCollection.Name)]
public sealed class RoomWritingWindowTests
{
    private const string Word = "ぎゅうにゅう";

    [WindowedFact]
    public void PlayerSees_RoomWritingSetAfterTheScenesFirstFrame_DrawsTheSameGlyphsAsWritingSetFromTheStart()
    {
        using var early = Draw(late: false);
        using var late = Draw(late: true);

        var differ = 0;
        var ink = 0;
        for (var y = 380; y < 580; y += 2)
        {
            for (var x = 20; x < 520; x += 2)
            {
                var (r1, _, _) = early[x, y];
                var (r2, _, _) = late[x, y];
                ink += r1 < 128 ? 1 : 0;
                differ += Math.Abs(r1 - r2) > 60 ? 1 : 0;
            }
        }
        Assert.True(ink > 200, $"the word drawn from the start leaves only {ink} dark samples");
        // A glyph the atlas lacks is drawn as another (a question mark): the two pictures part.
        Assert.True(differ < ink / 20, $"{differ} of {ink} samples differ between the word set early and set late");
    }

    private static Screenshot Draw(bool late)
    {
        var host = new HeadlessHost(new SceneRegistry().Register("writing", world =>
        {
            world.CreateObject("Camera").AddComponent(new Camera { Background = ColorRgba.White });
            var sign = world.CreateObject("Sign");
            sign.Transform.Position = new Vector3(0f, 0f, -2f);
            var label = sign.AddComponent(new TextLabel3D { Text = late ? "milk" : Word, FontSize = 0.25f, Color = ColorRgba.Black });
            if (late)
            {
                sign.AddComponent(new WriteLater { Label = label });
            }
        }));
        using var camera = new RoomCamera(host);
        host.Start("writing");
        // The window draws the scene's first frames before the text changes, as a room drawn while it loads.
        camera.Shoot("writing-first").Dispose();
        camera.Shoot("writing-second").Dispose();
        camera.Shoot("writing-third").Dispose();
        return camera.Shoot(late ? "writing-late" : "writing-early");
    }

    /// <summary>Sets its label's text a few frames after the scene starts.</summary>
    private sealed class WriteLater : Behaviour
    {
        public TextLabel3D Label { get; set; } = null!;

        private int frames;

        protected override void OnUpdate()
        {
            if (++frames == 2)
            {
                Label.Text = Word;
            }
        }
    }
}
