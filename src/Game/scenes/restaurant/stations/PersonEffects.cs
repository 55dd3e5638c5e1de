using Game.Interface.Hud;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>The effects over people's heads: the sleeper's "Z" bubble and the happy eater's stars. Both are built hidden.</summary>
public static class PersonEffects
{
    private static readonly Color BubbleFill = Color.FromBytes(250, 250, 255, 235);
    private static readonly Color SleepInk = Color.FromBytes(70, 90, 190);
    private static readonly Color StarColor = Color.FromBytes(255, 210, 60);

    /// <summary>World metres per canvas unit of the sleep bubble and the waking timer: bigger than people's other labels, to be seen across the room.</summary>
    public const float SignScale = 0.0085f;

    /// <summary>The sleeper's snore, its three letters growing as they drift away from the head.</summary>
    public const string SleepText = "Z<size=52>z</size><size=40>z</size>";

    /// <summary>
    /// A white thought bubble with a snore in it, bobbing beside the head at <paramref name="at"/>,
    /// two little puffs leading down to the head.
    /// </summary>
    public static GameObject SleepBubble(Scene scene, Transform person, Vector3 at)
    {
        var board = StationPieces.Board(scene, "Sleeping", person, at, new Vector2(150, 124), SignScale);
        var bob = board.GameObject.AddComponent<HoverBob>();
        bob._amplitude = 0.08f;
        bob._cyclesPerSecond = 0.5f;
        var bubble = HudFactory.Panel(board.Transform, "Bubble", new Vector2(0.5f, 1f), new Vector2(140, 92), Vector2.Zero, BubbleFill);
        bubble.CornerRadius = 44;
        var text = HudFactory.Label(bubble.Transform, "Z", SleepText, 64);
        text.Color = SleepInk;
        text.Outline = false;
        text.WordWrap = false;
        foreach (var (x, y, size) in new[] { (-34f, 20f, 22f), (-52f, 4f, 13f) })
        {
            var puff = HudFactory.Panel(board.Transform, "Puff", new Vector2(0.5f, 0f), new Vector2(size, size), new Vector2(x, y), BubbleFill);
            puff.CornerRadius = size / 2f;
        }
        board.GameObject.SetActive(false);
        return board.GameObject;
    }

    /// <summary>
    /// The waking timer over a sleeping customer, hidden until the player stands at its table: a
    /// "Wake up!" call on an orange pill, and the bar that fills while the player stays.
    /// </summary>
    public static (CanvasGroup Timer, GameObject Back, Image Fill) WakeTimer(Scene scene, Transform person, Vector3 at, string caption)
    {
        var board = StationPieces.Board(scene, "Waking", person, at, new Vector2(250, 112), SignScale);
        // The call the player must see while waking: kept whole on screen.
        board.KeepOnScreen = true;
        var call = HudFactory.Panel(board.Transform, "Call", new Vector2(0.5f, 1f), new Vector2(236, 60), Vector2.Zero, HudStyle.Accent);
        call.CornerRadius = 30;
        HudFactory.Label(call.Transform, "Text", caption, 40).WordWrap = false;
        var track = HudFactory.Panel(board.Transform, "Back", new Vector2(0.5f, 0), new Vector2(220, 34), new Vector2(0, 6), HudStyle.Track);
        track.CornerRadius = HudStyle.BarCornerRadius + 4;
        var fill = HudFactory.Rounded(HudFactory.Stretched(track.Transform, "Fill", 5).GameObject, HudStyle.Fill, HudStyle.BarCornerRadius);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var timer = board.GameObject.AddComponent<CanvasGroup>();
        timer.Alpha = 0;
        return (timer, track.GameObject, fill);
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
