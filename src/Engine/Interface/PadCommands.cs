namespace Engine.Interface;

/// <summary>What a gamepad asks of the interface in one frame.</summary>
public readonly record struct PadCommands(FocusDirection? Move, bool Submit, bool Cancel, bool Menu)
{
    public bool Any => Move != null || Submit || Cancel || Menu;
}
