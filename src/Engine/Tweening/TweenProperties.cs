namespace Engine.Tweening;

/// <summary>The property names the transform tweens use, so code can cancel or test them by name.</summary>
public static class TweenProperties
{
    /// <summary>World and local moves share this name: a new move of either kind replaces the old one.</summary>
    public const string Position = "position";

    public const string Rotation = "rotation";

    public const string Scale = "scale";
}
