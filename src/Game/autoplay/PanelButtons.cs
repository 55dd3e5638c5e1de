namespace Game.Autoplay;

/// <summary>Reads a panel's buttons the way a person reads them: by their names and captions.</summary>
internal static class PanelButtons
{
    private static readonly IReadOnlyList<string> _closeWords = ["close", "ok", "x", "back", "done"];

    /// <summary>The panel's button that closes it: one named or captioned like a close button, or null.</summary>
    public static Button? CloseButton(GameObject panel)
    {
        foreach (var button in panel.GetComponentsInChildren<Button>())
        {
            if (!button.GameObject.ActiveInHierarchy) continue;
            if (LooksLikeClose(button.Name) || LooksLikeClose(Caption(button))) return button;
        }
        return null;
    }

    /// <summary>The first button on the panel whose name or caption is <paramref name="words"/> (any case), or null.</summary>
    public static Button? Named(GameObject panel, string words)
    {
        foreach (var button in panel.GetComponentsInChildren<Button>())
        {
            if (!button.GameObject.ActiveInHierarchy) continue;
            if (string.Equals(button.Name, words, StringComparison.OrdinalIgnoreCase)
                || string.Equals(Caption(button), words, StringComparison.OrdinalIgnoreCase)) return button;
        }
        return null;
    }

    /// <summary>The text written on a button, or "".</summary>
    public static string Caption(Button button)
    {
        foreach (var text in button.GameObject.GetComponentsInChildren<Text>())
        {
            if (text.GameObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value)) return text.Value.Trim();
        }
        return "";
    }

    private static bool LooksLikeClose(string words)
    {
        var w = words.Trim().ToLowerInvariant();
        return _closeWords.Contains(w);
    }
}
