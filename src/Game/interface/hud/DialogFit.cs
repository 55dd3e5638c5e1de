namespace Game.Interface.Hud;

/// <summary>
/// Keeps a dialog whole inside its canvas, with a margin: when the canvas is smaller than the
/// dialog (a small window with the interface drawn large) the dialog is shrunk to fit, else it
/// keeps its own size.
/// </summary>
public sealed class DialogFit : Component
{
    public const float Margin = 24f;

    // Menus and their settings open over a stopped game.
    protected override bool RunsWhilePaused => true;

    protected override void OnFirstActivate() => Fit();

    protected override void OnLateFrame() => Fit();

    private void Fit()
    {
        if (GetComponent<UiRect>() is not { } rect || GameObject.GetComponentInParent<Canvas>() is not { } canvas) return;
        var room = canvas.Size - new Vector2(2 * Margin);
        var size = rect.SizeDelta;
        float scale = size.X > 0 && size.Y > 0 ? MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y)) : 1f;
        if (!(scale > 0)) scale = 1f;
        if (Transform.LocalScale.X != scale) Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
