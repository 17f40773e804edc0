namespace TenRooms.Engine;

/// <summary>Which axes a rotation is measured in.</summary>
public enum Space
{
    Self,
    World,
}
