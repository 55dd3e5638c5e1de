using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// Brings back the main door's hint once the starting cash has been collected (the cash pile
/// switches this object on), so the player learns where to spend it.
/// </summary>
public sealed class HintAfterGift : Component
{
    public UnlockableItem? _mainDoor;

    protected override void OnEnable()
    {
        if (_mainDoor is { IsUnlocked: false, _useTutorialText: true }) Tutorial.Instance?.ShowTutorialText(_mainDoor._tutorialTextToDisplay);
    }
}
