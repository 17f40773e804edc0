/*
 * Checks which renderers a camera counts as visible, and the world bounds that renderers report.
 * Each test builds a small scene in a callback handed to the host, then looks up its objects by
 * name and asks the renderer, so no pixels are compared. A renderer is seen from a camera only
 * when its box reaches into the view, it is enabled on an active object, and its layer is in the
 * camera's mask. Expected values follow from the 60 degree view and the aspect in use.
 */
using System.Numerics;
using TenRooms.Engine.Rendering;
using TenRooms.Tests.Engine;

namespace TenRooms.Tests.Rendering3D;

public sealed class VisibilityTests
{
    // The camera sits at the origin looking down -Z with a 60 degree vertical view and a portrait aspect.
    [Theory]
    [InlineData(0f, 0f, -5f, true)] // straight ahead
    [InlineData(0f, 0f, 5f, false)] // behind
    [InlineData(8f, 0f, -5f, false)] // far to the right
    [InlineData(0f, 4f, -5f, false)] // above the top edge (tan 30 x 5 = 2.9)
    [InlineData(1.5f, 0f, -5f, true)] // a box reaching in from the right edge (half width 1.6 at this depth)
    [InlineData(0f, 0f, -150f, false)] // past the far plane
    [InlineData(0f, 0f, 0.3f, true)] // straddling the camera: part of it is in front
    public void A_box_is_seen_only_where_the_view_reaches(float x, float y, float z, bool visible)
    {
        using var host = EngineFixtures.Host("Scene", world =>
        {
            world.CreateObject("Camera").AddComponent<Camera>();
            var box = world.CreateObject("Box");
            box.Transform.Position = new Vector3(x, y, z);
            // The box is 1 m wide, so at x = 1.5 it spans 1.0 to 2.0 and crosses the 1.6 edge,
            // while at x = 8 it starts at 7.5, well outside.
            box.AddComponent(new SpriteRenderer { Size = new Vector2(1f, 1f), Billboard = true });
        });
        var camera = host.Find("Camera").Require<Camera>();
        var renderer = host.Find("Box").Require<SpriteRenderer>();

        Assert.Equal(visible, renderer.IsVisibleFrom(camera));
        // With a single camera in the scene, asking about any camera must agree with asking about
        // that one.
        Assert.Equal(visible, renderer.IsVisible);
    }

    [Fact]
    public void Turning_the_camera_or_hiding_the_object_changes_what_is_seen()
    {
        using var host = EngineFixtures.Host("Scene", world =>
        {
            world.CreateObject("Camera").AddComponent<Camera>();
            var obj = world.CreateObject("Label");
            // On +Z the label is behind a camera that looks down -Z, so only the half turn below
            // can bring it into view.
            obj.Transform.Position = new Vector3(0, 0, 4f);
            obj.AddComponent(new TextLabel3D { Text = "314", FontSize = 0.2f });
        });
        var camera = host.Find("Camera").Require<Camera>();
        var label = host.Find("Label").Require<TextLabel3D>();
        Assert.False(label.IsVisibleFrom(camera));

        camera.Transform.Rotate(Vector3.UnitY, 180f);
        Assert.True(label.IsVisibleFrom(camera));

        label.Enabled = false;
        Assert.False(label.IsVisibleFrom(camera));
        // Switched back on so that the last check depends on the inactive object alone.
        label.Enabled = true;
        label.Object.SetActive(false);
        Assert.False(label.IsVisibleFrom(camera));
    }

    [Fact]
    public void Each_camera_draws_only_the_layers_of_its_mask()
    {
        const int PlayerModel = 8;
        using var host = EngineFixtures.Host("Scene", world =>
        {
            world.CreateObject("Main").AddComponent(new Camera { CullingMask = RenderLayers.AllBut(PlayerModel) });
            world.CreateObject("Mirror").AddComponent(new Camera { TargetTexture = new RenderTexture(64, 64) });
            var player = world.CreateObject("Player");
            player.Transform.Position = new Vector3(0, 0, -3);
            var arm = world.CreateObject("Arm", player);
            arm.AddComponent(new SpriteRenderer { Size = Vector2.One });
            // Called once the arm is attached, because the sprite sits on that child and not on
            // the player object itself.
            player.SetLayerInChildren(PlayerModel);
            var desk = world.CreateObject("Desk");
            desk.Transform.Position = new Vector3(0, 0, -4);
            desk.AddComponent(new SpriteRenderer { Size = Vector2.One });
        });
        var main = host.Find("Main").Require<Camera>();
        var mirror = host.Find("Mirror").Require<Camera>();
        var arm = host.Find("Arm").Require<SpriteRenderer>();
        var desk = host.Find("Desk").Require<SpriteRenderer>();

        // The arm is straight ahead at 3 m, so the mask is the only reason the main camera misses
        // it.
        Assert.False(arm.IsDrawnBy(main));
        Assert.False(arm.IsVisibleFrom(main));
        Assert.True(arm.IsVisibleFrom(mirror));
        Assert.True(desk.IsVisibleFrom(main));

        // Now neither camera takes the player's layer, so the arm is seen by none. The desk was
        // never given a layer and still passes the default mask.
        mirror.CullingMask = RenderLayers.Mask(RenderLayers.Default);
        Assert.False(arm.IsVisible);
        Assert.True(desk.IsDrawnBy(mirror));
    }

    [Fact]
    public void A_texture_camera_sees_through_its_own_aspect()
    {
        // At 5 m a 60 degree view is 5.8 m tall; a 2:1 texture makes it 11.5 m wide, the portrait view 3.2 m.
        using var host = EngineFixtures.Host("Scene", world =>
        {
            world.CreateObject("Camera").AddComponent(new Camera { TargetTexture = new RenderTexture(200, 100) });
            var box = world.CreateObject("Box");
            box.Transform.Position = new Vector3(4f, 0f, -5f);
            box.AddComponent(new SpriteRenderer { Size = new Vector2(0.2f, 0.2f) });
        });
        var camera = host.Find("Camera").Require<Camera>();
        var sprite = host.Find("Box").Require<SpriteRenderer>();

        Assert.True(sprite.IsVisibleFrom(camera));
        // The sprite spans x 3.9 to 4.1: inside the texture's half width of about 5.8, outside the
        // portrait half width of about 1.6.
        Assert.False(sprite.IsVisibleFrom(camera, aspect: 1080f / 1920f));
    }

    [Fact]
    public void World_bounds_follow_position_rotation_and_scale()
    {
        using var host = EngineFixtures.Host("Scene", world =>
        {
            var obj = world.CreateObject("Decal");
            obj.Transform.Position = new Vector3(1f, 2f, 3f);
            obj.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            obj.Transform.Rotate(Vector3.UnitY, 90f);
            obj.AddComponent(new DecalProjector { Size = new Vector2(1f, 0.5f), SurfaceDistance = 0f });
        });
        var (min, max) = host.Find("Decal").Require<DecalProjector>().WorldBounds();

        // Turned a quarter about Y, the 1 m width (x2 scale) now runs along Z.
        Assert.Equal(new Vector3(1f, 1.5f, 2f), Round(min));
        // Z is 3 plus or minus 1, and Y is 2 plus or minus 0.5 from the scaled height of 1. The
        // 0.002 on X is the decal's offset along its front, which the turn points to +X.
        Assert.Equal(new Vector3(1.002f, 2.5f, 4f), Round(max));
    }

    /// <summary>
    /// Three decimals hide the float error of the quarter turn, yet keep the 0.002 offset that the
    /// test expects.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
