namespace Game.Interface.Hud;

/// <summary>The tutorial's hint panel: the object the tutorial shows and hides, and its hint line.</summary>
public sealed record HintPanel(GameObject Panel, Text Text);
