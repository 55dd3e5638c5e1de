using Engine.Core;

namespace Velmora.SimpleGame;

// SKELETON: the public surface other components code against. The carried-stack work fills it in.
public sealed class SpecialBackpack : Component
{
    public enum ResourceType
    {
        None = 0,
        Apple = 1,
        Orange = 2,
        Burger = 3,
        Plate = 4,
        Package = 5,
    }

    public ResourceType ShowedItemsType { get; set; }

    public int ItemsCount { get; set; }

    public void AddItems(int count, ResourceType resourceType)
    {
        _ = count;
        _ = resourceType;
    }

    public void RemoveItems(int count) => _ = count;

    public bool IsBackpackFull() => false;

    public Transform? SpawnPoint() => null;
}
