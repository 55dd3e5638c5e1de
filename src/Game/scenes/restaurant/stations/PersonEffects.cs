using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Game.Interface.Hud;
using Color = Engine.Mathematics.Color;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>The effects over people's heads: the sleeper's "Z" bubble and the happy eater's stars. Both are built hidden.</summary>
public static class PersonEffects
{
    private static readonly Color BubbleFill = Color.FromBytes(250, 250, 255, 235);
    private static readonly Color SleepInk = Color.FromBytes(70, 90, 190);
    private static readonly Color StarColor = Color.FromBytes(255, 210, 60);

    /// <summary>A white bubble with "Z z" in it, bobbing beside the head at <paramref name="at"/>.</summary>
    public static GameObject SleepBubble(Scene scene, Transform person, Vector3 at)
    {
        var board = StationPieces.Board(scene, "Sleeping", person, at, new Vector2(110, 84), StationPieces.PersonLabelScale);
        var bob = board.GameObject.AddComponent<HoverBob>();
        bob._amplitude = 0.08f;
        bob._cyclesPerSecond = 0.5f;
        var bubble = HudFactory.Panel(board.Transform, "Bubble", new Vector2(0.5f, 0.5f), new Vector2(104, 78), Vector2.Zero, BubbleFill);
        bubble.CornerRadius = 38;
        var text = HudFactory.Label(bubble.Transform, "Z", "Z z", 46);
        text.Color = SleepInk;
        text.Outline = false;
        board.GameObject.SetActive(false);
        return board.GameObject;
    }

    /// <summary>Three yellow stars twinkling over the head at <paramref name="at"/>.</summary>
    public static GameObject HappyStars(Scene scene, Transform person, Vector3 at)
    {
        var board = StationPieces.Board(scene, "Happy", person, at, new Vector2(150, 70), StationPieces.PersonLabelScale);
        var bob = board.GameObject.AddComponent<HoverBob>();
        bob._amplitude = 0.06f;
        bob._cyclesPerSecond = 1.4f;
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? 52 : 38;
            HudFactory.Icon(board.Transform, "Star", BuiltInSprites.Star, new Vector2(0.5f, 0.5f), new Vector2(size, size),
                new Vector2((i - 1) * 48, i == 1 ? 10 : -6), StarColor);
        }
        board.GameObject.SetActive(false);
        return board.GameObject;
    }
}
