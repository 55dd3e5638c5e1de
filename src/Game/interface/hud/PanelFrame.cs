namespace Game.Interface.Hud;

/// <summary>
/// A full-screen panel's pieces: the root that carries the panel component and its fading group,
/// the dialog in the middle, and its close button in the dialog's top-right corner.
/// </summary>
public sealed record PanelFrame(GameObject Root, CanvasGroup Group, Transform Dialog, Button Close);
