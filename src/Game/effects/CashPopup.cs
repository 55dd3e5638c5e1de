using System.Globalization;

namespace Game.Effects;

/// <summary>
/// A "+N" over a cash pile when the player collects it, N the money the collection added: the
/// label pops up, rises <see cref="Rise"/> metres and fades out over <see cref="Seconds"/>. Money
/// collected again while the label is still young (<see cref="GatherSeconds"/>) adds up on it, so
/// a quick run of collections reads as one sum, not a stack of labels. The object is the label's
/// world board; it is switched on while a label shows and off again after.
/// </summary>
public sealed class CashPopup : Component
{
    public const float Seconds = 1.1f;
    public const float Rise = 0.9f;
    public const float GatherSeconds = 0.5f;
    public const float PopSeconds = 0.18f;

    public Text? _text;
    public CanvasGroup? _group;
    public Vector3 _start;

    private int _amount;
    private float _age = Seconds;

    /// <summary>The sum the label shows now, 0 while none shows.</summary>
    public int Amount => GameObject.ActiveSelf ? _amount : 0;

    /// <summary>Shows "+<paramref name="money"/>" over the pile, or adds it to a label just shown.</summary>
    public void Show(int money)
    {
        if (money <= 0) return;
        bool gathering = GameObject.ActiveSelf && _age < GatherSeconds;
        _amount = gathering ? (int)Math.Min((long)_amount + money, int.MaxValue) : money;
        _age = 0f;
        if (_text != null) _text.Value = "+" + _amount.ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(true);
        Place();
    }

    protected override void OnFrame()
    {
        _age += Time.DeltaTime;
        if (_age >= Seconds)
        {
            _amount = 0;
            GameObject.SetActive(false);
            return;
        }
        Place();
    }

    private void Place()
    {
        float p = EngineMath.Clamp01(_age / Seconds);
        float climb = 1f - (1f - p) * (1f - p);
        Transform.LocalPosition = _start + new Vector3(0, Rise * climb, 0);
        // Pops out a little larger than its size, then stays; fades over the last part of its rise.
        float pop = _age < PopSeconds ? 0.6f + 0.55f * MathF.Sin(MathF.PI / 2f * _age / PopSeconds) : 1.15f - 0.15f * EngineMath.Clamp01((_age - PopSeconds) / PopSeconds);
        if (_text != null) _text.Transform.LocalScale = new Vector3(pop, pop, 1f);
        if (_group != null) _group.Alpha = p < 0.55f ? 1f : 1f - (p - 0.55f) / 0.45f;
    }
}
