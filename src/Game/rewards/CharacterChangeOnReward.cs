namespace Velmora.SimpleGame;

/// <summary>
/// A character pad. Walking onto it offers a rewarded advert; the reward dresses the player as the
/// pad's character, and the pad from then on shows and offers the character the player wore
/// before. The player must step off and on again for another offer, and so must a player the game
/// loaded standing on it. Nothing is saved: every start
/// the pads offer their scene-set characters again.
/// </summary>
public sealed class CharacterChangeOnReward : Component
{
    public const string RewardedPlacement = "RwdToChange_{0}";
    public const string UnlockEvent = "Unlock_{0}";

    public CharacterTochange _characterToChange;
    public GameObject?[] _allModels = [];
    public GameObject?[] _allAvatars = [];
    public CharacterTochange _characterToPass;
    public PlayerController? playerController;
    public bool playerTriggered;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        playerTriggered = false;
        GetComponent<Trigger>()?.Listen(OnEnterTrigger, OnExitTrigger);
    }

    public void OnEnterTrigger(GameObject other)
    {
        if (other.Tag != "Player" || playerTriggered || LoadArrival.StoodThereAtLoad(this)) return;
        playerTriggered = true;
        // The scene keeps the controller on the systems object rather than on the player itself.
        playerController = other.GetComponent<PlayerController>() ?? PlayerController.Instance;
        ChangeAvatar();
    }

    public void OnExitTrigger(GameObject other)
    {
        if (other.Tag == "Player") playerTriggered = false;
    }

    /// <summary>Offers the rewarded advert for the pad's character.</summary>
    public void ChangeAvatar()
    {
        string placement = string.Format(System.Globalization.CultureInfo.InvariantCulture, RewardedPlacement, _characterToChange);
        AdsManager.Instance?.ShowRewarded(OnReward, placement);
    }

    /// <summary>The swap: the player wears the offered character, the pad shows the one the player wore.</summary>
    public void ToEnableAvatar()
    {
        if (!playerController.IsAlive()) return;
        var worn = playerController!._currentAvatar;
        foreach (var model in _allModels) model?.SetActive(false);
        foreach (var avatar in _allAvatars) avatar?.SetActive(false);
        At(_allModels, _characterToChange)?.SetActive(true);
        At(_allAvatars, worn)?.SetActive(true);
        _characterToPass = _characterToChange;
        _characterToChange = worn;
        playerController._currentAvatar = _characterToPass;
    }

    private void OnReward()
    {
        // A pad taken down while its advert played has nobody left to dress.
        if (IsDestroyed || !playerController.IsAlive()) return;
        ToEnableAvatar();
        AnalyticsManager.ReportCustomEvent(AnalyticsType.GameData,
            [string.Format(System.Globalization.CultureInfo.InvariantCulture, UnlockEvent, _characterToChange)]);
    }

    private static GameObject? At(GameObject?[] objects, CharacterTochange character)
    {
        int index = (int)character;
        return index >= 0 && index < objects.Length ? objects[index] : null;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Character Change On Reward");
        int characters = Enum.GetValues<CharacterTochange>().Length;
        if (_allModels.Length != characters || _allModels.Any(m => m == null))
            check.Error($"all models needs {characters} models, one per character");
        if (_allAvatars.Length != characters || _allAvatars.Any(a => a == null))
            check.Error($"all avatars needs {characters} figures, one per character");
        check.Has<Trigger>("trigger");
    }
}
