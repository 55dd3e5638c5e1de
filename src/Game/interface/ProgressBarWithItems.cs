namespace Velmora;

// SKELETON: the public surface other components code against. The widget work fills it in.
public sealed class ProgressBarWithItems : UIElement
{
    public int _value;

    public void SetProgress(int value) => _value = value;

    public int GetMaxValue() => 0;

    public override void OnShow()
    {
    }

    public override void OnHide()
    {
    }
}
