namespace TenRooms.Engine.Ui;

/// <summary>A passing message drawn above every window, modal ones too; it should take no presses.</summary>
public sealed class UiNotice : Component
{
}
