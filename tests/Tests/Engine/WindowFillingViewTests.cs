/*
 * Checks that a camera puts a point in the same place of the reference rectangle whatever the
 * window's shape, and that touches work outside that rectangle. The theory projects each point
 * once through a 540x960 layout and once through the window's, compares both in reference units,
 * then casts a ray back from the window pixel. The second test taps a box in a landscape host.
 */
using System.Numerics;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;

namespace TenRooms.Tests.Engine;

/// <summary>The 3D view fills windows of any shape: the portrait screen's view in the middle, more of the room around it.</summary>
public sealed class WindowFillingViewTests
{
    /// <summary>
    /// The points differ in depth and none lies on the camera's axis, so a wrong scale or centre
    /// shows up as a shift.
    /// </summary>
    private static readonly Vector3[] Points = [new(0f, 0f, -5f), new(1.2f, -2f, -6f), new(-0.8f, 1.5f, -3f)];

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1366, 768)]
    [InlineData(400, 960)]
    [InlineData(1080, 1920)]
    public void WhatThePortraitScreenShowsSitsInTheCentreRectangleUnchanged(int width, int height)
    {
        var camera = new SceneRegistryProbe().Camera;
        var portrait = new ScreenLayout(540, 960);
        var window = new ScreenLayout(width, height);
        foreach (var point in Points)
        {
            Assert.True(camera.WorldToScreenPoint(point, portrait, out var inPortrait));
            Assert.True(camera.WorldToScreenPoint(point, window, out var inWindow));
            // Pixels of two windows cannot be compared directly, so both go through their own
            // layout into reference units first.
            var expected = portrait.ToReference(inPortrait);
            var actual = window.ToReference(inWindow);
            Assert.Equal(expected.X, actual.X, 0.5f);
            Assert.Equal(expected.Y, actual.Y, 0.5f);

            var ray = camera.ScreenPointToRay(inWindow, window);
            var toPoint = Vector3.Normalize(point - ray.Origin);
            // A dot product above 0.99999 allows about a quarter of a degree between the ray and
            // the true direction.
            Assert.True(Vector3.Dot(ray.Direction, toPoint) > 0.99999f);
        }
    }

    [Fact]
    public void InALandscapeWindowAnObjectBesideThePortraitRectangleCanBeTouched()
    {
        TouchCounter? box = null;
        var registry = new SceneRegistry().Register("s", world => box = EngineFixtures.CameraAndBox(world, new Vector3(-3.5f, 0f, -5f)));
        using var host = new HeadlessHost(registry, width: 1920, height: 1080);
        host.Start("s");

        var pixel = host.ScreenPointOf(host.Find("Box").Require<TenRooms.Engine.Physics.Collider>());
        // Without this check a box inside the rectangle would pass too, and the tap would prove
        // nothing about the space beside it.
        Assert.False(host.Layout.Contains(pixel));
        host.Tap(pixel);

        Assert.Equal(1, box!.Touches);
    }

    private sealed class SceneRegistryProbe
    {
        /// <summary>
        /// Starting the host runs the builder, which hands out the camera. The host is disposed
        /// when the constructor ends, so callers use the camera only for projection with layouts
        /// they pass in.
        /// </summary>
        public SceneRegistryProbe()
        {
            var registry = new SceneRegistry().Register("s", world =>
            {
                var obj = world.CreateObject("Cam");
                obj.Transform.Position = new Vector3(0.3f, 1.6f, 0f);
                Camera = obj.AddComponent(new Camera { FieldOfView = 66f });
            });
            using var host = new HeadlessHost(registry);
            host.Start("s");
        }

        public Camera Camera { get; private set; } = null!;
    }
}
