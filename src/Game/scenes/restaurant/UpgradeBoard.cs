using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The board with the player's own upgrades, opened from the corner button. It stands in for the
/// upgrade office until that room can be bought.
/// </summary>
public sealed class UpgradeBoard : UIElement
{
    public override void OnShow()
    {
    }

    public override void OnHide()
    {
    }
}
