using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>What a mechanism with a close-up takes from its stage: the screen factory, the view control it stops, the main screen it hides.</summary>
public sealed record CloseUp(UiFactory Ui, CameraControl CameraControl, SceneObject CanvasMain);
