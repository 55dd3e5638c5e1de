using Engine.Core;
using Engine.Interface;

namespace Desktop.Hosting;

/// <summary>Ends the game from a notice screen: its Quit button (focused, so Enter presses it) or the menu key.</summary>
public sealed class NoticeQuit : Component
{
    public Button? QuitButton { get; set; }

    protected override void OnFirstActivate()
    {
        QuitButton?.AddListener(Quit);
        if (QuitButton != null) InterfaceSystem.Of(Scene).Focus(QuitButton);
    }

    protected override void OnFrame()
    {
        if (Scene.Platform.Input.BackPressed) Quit();
    }

    public void Quit() => Scene.Platform.Scenes?.RequestQuit();
}
