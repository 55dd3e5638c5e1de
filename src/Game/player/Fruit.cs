namespace Velmora.SimpleGame;

/// <summary>Names the type of an item template.</summary>
public sealed class Fruit : Component
{
    public SpecialBackpack.ResourceType resourceType;
}
