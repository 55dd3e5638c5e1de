namespace Velmora;

// SKELETON: the public surface other components code against. The widget work fills it in.
public sealed class ProgressBar : UIElement
{
    public void SetProgress(float value, float maxValue)
    {
        _ = value;
        _ = maxValue;
    }

    public void ResetValues()
    {
    }

    public override void OnShow() => ResetValues();

    public override void OnHide() => ResetValues();
}
