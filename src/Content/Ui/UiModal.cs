using TenRooms.Engine;

namespace TenRooms.Content.Ui;

/// <summary>A modal window: a root that dims the screen and takes the pointer, and the card it holds.</summary>
public sealed record UiModal(SceneObject Root, SceneObject Card);
