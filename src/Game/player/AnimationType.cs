namespace Velmora;

/// <summary>Which way a flight goes: away from the owner (pick, sale) or toward it (drop, none).</summary>
public enum AnimationType
{
    PickItem = 0,
    DropItem = 1,
    None = 2,
    Sale = 3,
}
