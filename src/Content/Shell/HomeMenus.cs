using TenRooms.Engine;

namespace TenRooms.Content.Shell;

/// <summary>The home scene's hidden menus, which the title menu's buttons show.</summary>
internal sealed record HomeMenus(SceneObject StageSelect, SceneObject Guide, SceneObject Language, SceneObject DeleteConfirm, SceneObject? QuitConfirm);
