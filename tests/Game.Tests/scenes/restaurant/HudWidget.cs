using Engine.Core;
using Engine.Interface;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>One piece of the screen interface as drawn: its object, the rectangle its drawing fills (screen pixels) and what it drew.</summary>
internal sealed record HudWidget(string Name, GameObject Root, Rectangle Rect, IReadOnlyList<DrawItem> Items);
