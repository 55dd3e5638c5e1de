using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Velmora;

namespace Game.Interface.Hud;

/// <summary>Builds the hint panel near the top of the window, hidden until the tutorial shows a hint, and fitted to the window's width.</summary>
public static class HintPanelBuilder
{
    public static readonly Vector2 Size = new(1120f, 140f);
    public const float TopMargin = 36f;

    /// <summary>The panel under a screen canvas, hidden, with an empty bold hint line and a pointing hand.</summary>
    public static HintPanel Build(Transform canvas)
    {
        var panel = HudFactory.Panel(canvas, "Hint Panel", new Vector2(0.5f, 1f), Size, new Vector2(0, -TopMargin));
        HudFactory.Icon(panel.Transform, "Hand", BuiltInSprites.Hand, new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(22f, 0));
        var hint = HudFactory.Stretched(panel.Transform, "Hint Area");
        hint.OffsetMin = new Vector2(130f, 12f);
        hint.OffsetMax = new Vector2(-28f, -12f);
        var text = HudFactory.Label(hint.Transform, "Hint", "", HudStyle.BodyFontSize);
        // On the canvas's own object, which stays active while the panel is hidden.
        var fit = canvas.GameObject.AddComponent<HintPanelFit>();
        fit._panel = panel.GetComponent<UiRect>();
        fit._canvas = canvas.GameObject.GetComponent<Canvas>();
        fit.Fit();
        panel.GameObject.SetActive(false);
        return new HintPanel(panel.GameObject, text);
    }

    /// <summary>Builds the panel and hands it to the tutorial as its hint panel and hint line.</summary>
    public static HintPanel BuildFor(Tutorial tutorial, Transform canvas)
    {
        var hint = Build(canvas);
        tutorial._textPanel = hint.Panel;
        tutorial._text = hint.Text;
        return hint;
    }
}
