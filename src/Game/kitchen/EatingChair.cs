namespace Velmora.SimpleGame;

/// <summary>
/// One chair of an eating table. Its number, set in the scene, is its place in the table's chair
/// list and picks the sitting, pushed-out and normal points that belong to it.
/// </summary>
public sealed class EatingChair : Component
{
    public Properties properties;
}
