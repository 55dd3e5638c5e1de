namespace Game.Scenes;

/// <summary>A floating sign's parts: its canvas, its title and the line under it (if it has one).</summary>
public sealed record SceneSign(Canvas Canvas, Text Title, Text? Line);
