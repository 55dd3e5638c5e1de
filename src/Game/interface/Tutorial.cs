using Engine.Core;

namespace Velmora;

// SKELETON: the public surface other components code against. The tutorial work fills it in.
public sealed class Tutorial : Component
{
    public static Tutorial? Instance;

    protected override void OnCreate() => Instance = this;

    public void ShowTutorialText(string text) => _ = text;

    public void HideTutorialText()
    {
    }

    public int GetTutorialNumber() => SaveSystem.Instance?.Data.TutorialNumber ?? 0;
}
