namespace Engine.Persistence;

/// <summary>The three kinds of value the key-value store keeps.</summary>
public enum StoreValueKind
{
    String,
    Int,
    Float,
}
