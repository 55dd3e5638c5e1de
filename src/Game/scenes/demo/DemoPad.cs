namespace Game.Scenes.Demo;

/// <summary>
/// A floor pad that answers the player standing on it: yellow the moment they step on, pulsing
/// green while they stay, red for a moment after they leave, then grey again.
/// </summary>
public sealed class DemoPad : Component, ITriggerHandler
{
    public static readonly Color Idle = Color.FromBytes(170, 170, 180);
    public static readonly Color Entered = Color.FromBytes(250, 210, 50);
    public static readonly Color Staying = Color.FromBytes(70, 200, 90);
    public static readonly Color Left = Color.FromBytes(230, 70, 60);
    public const float EnterFlashSeconds = 0.3f;
    public const float ExitFlashSeconds = 0.6f;

    public MeshRenderer? Surface;
    public string PlayerTag = "Player";

    private bool _occupied;
    private float _enteredAt = float.NegativeInfinity;
    private float _leftAt = float.NegativeInfinity;

    public bool Occupied => _occupied;

    public void OnTriggerEnter(GameObject other)
    {
        if (other.Tag != PlayerTag) return;
        _occupied = true;
        _enteredAt = Time.Now;
    }

    public void OnTriggerStay(GameObject other)
    {
        if (other.Tag == PlayerTag) _occupied = true;
    }

    public void OnTriggerExit(GameObject other)
    {
        if (other.Tag != PlayerTag) return;
        _occupied = false;
        _leftAt = Time.Now;
    }

    protected override void OnFirstActivate()
    {
        if (Surface != null) Surface.Color = Idle;
    }

    protected override void OnFrame()
    {
        if (Surface != null) Surface.Color = ColorNow();
    }

    /// <summary>The pad's colour at this moment of scaled time.</summary>
    public Color ColorNow()
    {
        float now = Time.Now;
        if (_occupied)
        {
            if (now - _enteredAt < EnterFlashSeconds) return Entered;
            float pulse = 0.5f + 0.5f * MathF.Sin((now - _enteredAt) * MathF.Tau * 1.2f);
            return Color.Lerp(Staying, Staying.Shade(1.45f), pulse);
        }
        return now - _leftAt < ExitFlashSeconds ? Left : Idle;
    }
}
