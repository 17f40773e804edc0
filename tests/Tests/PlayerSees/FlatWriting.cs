using System.Numerics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Tests.Smoke;

namespace TenRooms.Tests.PlayerSees;

/// <summary>A string drawn flat, white on black, straight ahead of a camera in a real window: the shape it should have.</summary>
internal static class FlatWriting
{
    public static InkGrid Of(string text, string folder)
    {
        using var host = new HeadlessHost(new SceneRegistry().Register("flat", world =>
        {
            world.CreateObject("Camera").AddComponent(new Camera { Background = ColorRgba.Black });
            var obj = world.CreateObject("Label");
            obj.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
            obj.AddComponent(new TextLabel3D { Text = text, FontSize = 0.3f });
        }));
        host.Start("flat");
        host.Step();
        using var picture = WindowShot.Take(host, Path.Combine(folder, "flat.png"));
        return InkGrid.Of(picture, (0, 0, picture.Width, picture.Height), (x, y) => picture[x, y].R > 110);
    }
}
