using Engine.Input;

/// <summary>Scene holder for the joystick's pieces; publishes itself as <see cref="instance"/> when first activated.</summary>
public sealed class JoyStickOnOff : Component
{
    public static JoyStickOnOff? instance;

    public GameObject? handle;
    public Joystick? joyStickScript;
    public GameObject? joyStick;
    public GameObject? joyStickOff;
    public Animator? playerAnim;

    protected override void OnFirstActivate() => instance = this;
}
