namespace Game.Autoplay;

/// <summary>Click <paramref name="Button"/> with the pointer, first opening the panel it sits on when it is closed.</summary>
internal sealed record Press(string What, Button Button) : Errand(What);
