using System.Numerics;
using Engine.Mathematics;

namespace Engine.Interface;

/// <summary>
/// A run laid out on screen: <see cref="Position"/> is the top-left corner of its glyph box in pixels
/// (y down), <see cref="FontSize"/> the glyph height in pixels, <see cref="Line"/> its line number from 0.
/// </summary>
public readonly record struct PlacedRun(string Text, Vector2 Position, float Width, float FontSize, Color Color, bool Bold, int Line);
