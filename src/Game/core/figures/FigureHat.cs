namespace Game.Core.Figures;

/// <summary>What a character figure wears on its head.</summary>
public enum FigureHat
{
    None,
    Cap,
    ChefHat,
    /// <summary>A round helmet with a small wing on each side.</summary>
    WingedHelmet,
    /// <summary>A golden band with five points and a red gem in front.</summary>
    Crown,
}
