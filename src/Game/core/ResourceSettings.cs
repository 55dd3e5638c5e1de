namespace Velmora;

public sealed partial class ResourcesSystem
{
    /// <summary>Which counter shows which type.</summary>
    public struct ResourceSettings
    {
        public ResourceType Type;
        public ResourceCounter? Counter;
    }
}
