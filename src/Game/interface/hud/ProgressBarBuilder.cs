using Velmora;

namespace Game.Interface.Hud;

/// <summary>
/// Builds the game's bars: a filled bar or a plain shrinking line (both with the amount still
/// missing written over them), and rows of level pips. Each is its own fading group, so its owner
/// shows and hides it with ShowElement and HideElement.
/// </summary>
public static class ProgressBarBuilder
{
    public const float Border = 5f;

    /// <summary>A bar whose filled image grows from the left.</summary>
    public static ProgressBar FillBar(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, bool useText = true)
    {
        var (bar, track) = Frame(parent, name, anchor, size, position);
        var fill = HudFactory.Rounded(HudFactory.Stretched(track, "Fill").GameObject, HudStyle.Fill, HudStyle.BarCornerRadius);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0;
        return Finish(bar, fill, size, useText);
    }

    /// <summary>A bar whose plain line is cut short from the right as the share drops.</summary>
    public static ProgressBar PlainLine(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, bool useText = true)
    {
        var (bar, track) = Frame(parent, name, anchor, size, position);
        var line = HudFactory.Rounded(HudFactory.Stretched(track, "Line").GameObject, HudStyle.Fill, HudStyle.BarCornerRadius);
        return Finish(bar, line, size, useText);
    }

    /// <summary>A row of <paramref name="count"/> pips, all showing a level not yet reached.</summary>
    public static ProgressBarWithItems Pips(Transform parent, string name, int count, Vector2 anchor, Vector2 position, float pipSize = 36f, float spacing = 10f)
    {
        count = Math.Max(count, 0);
        var width = count * pipSize + Math.Max(count - 1, 0) * spacing;
        var row = HudFactory.Element(parent, name, anchor, new Vector2(width, pipSize), position);
        var pips = row.GameObject.AddComponent<ProgressBarWithItems>();
        pips._canvasGroup = row.GameObject.AddComponent<CanvasGroup>();
        pips._unlockedItemIcon = new Sprite(BuiltInSprites.PipOn);
        pips._lockedItemIcon = new Sprite(BuiltInSprites.PipOff);
        var items = new Image[count];
        for (int i = 0; i < count; i++)
        {
            items[i] = HudFactory.Icon(row.Transform, $"Pip {i + 1}", BuiltInSprites.PipOff, Vector2.Zero,
                new Vector2(pipSize, pipSize), new Vector2(i * (pipSize + spacing), 0), HudStyle.Pip);
        }
        pips._items = items;
        pips.OnValueChanged();
        return pips;
    }

    private static (GameObject Bar, Transform Track) Frame(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var frame = HudFactory.Panel(parent, name, anchor, size, position, HudStyle.Track);
        frame.CornerRadius = HudStyle.BarCornerRadius + Border;
        // The line stretches over the whole track, so the track's width is the bar's full length.
        var track = HudFactory.Stretched(frame.Transform, "Track", Border);
        return (frame.GameObject, track.Transform);
    }

    private static ProgressBar Finish(GameObject obj, Image line, Vector2 size, bool useText)
    {
        var bar = obj.AddComponent<ProgressBar>();
        bar._canvasGroup = obj.AddComponent<CanvasGroup>();
        bar._setImageManually = true;
        bar._image = line;
        bar._useText = useText;
        bar._text = HudFactory.Label(obj.Transform, "Amount", "", MathF.Min(HudStyle.BodyFontSize, size.Y * 0.8f));
        return bar;
    }
}
