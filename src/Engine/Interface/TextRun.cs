using Engine.Mathematics;

namespace Engine.Interface;

/// <summary>A stretch of text in one style. Sizes are in canvas units before layout, in pixels after.</summary>
public readonly record struct TextRun(string Text, float Size, Color Color, bool Bold);
