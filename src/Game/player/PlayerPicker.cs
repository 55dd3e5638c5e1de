namespace Velmora.SimpleGame;

/// <summary>
/// The player's side of every hand-over: takes single items stations give it through its own
/// trigger, tells stations the capacity at the saved level, shows the "max" sign, picks landing
/// points for cash notes, switches the speed-roller pose and runs the trail chooser (smoke always,
/// star and ice once earned through a rewarded advert; the choice is kept in the store).
/// </summary>
public sealed class PlayerPicker : Component
{
    public const string TrailActiveKey = "TrailActive";
    public const string StarTrailKey = "StarTrail";
    public const string IceTrailKey = "IceTrail";

    /// <summary>How far the character model rises onto the roller.</summary>
    public const float RollingLift = 0.25f;

    public SpecialBackpack? _specialBackpack;
    public PlayerAnimations? _playerAnimations;
    public Transform? _endPoint;
    public Transform?[] _cashEndPoints = [];
    public int[] _playerCapacity = [];
    public CanvasGroup? _MaxText;
    public UpgradableItem? _capacityUpgradable;
    public Transform? _rigParent;
    public GameObject? _speedRoller;
    public GameObject?[] trailParticles = new GameObject?[3];
    public GameObject?[] adIcons = new GameObject?[2];
    public GameObject?[] selected = new GameObject?[3];
    public GameObject? trailIcon;
    public GameObject? trailPanel;
    public GameObject? settingBtn;
    public int trailIndex;

    private int _reportedCapacityLevel = -1;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        GetComponent<Trigger>()?.OnEnterTrigger.AddListener(TryPickUp);
        _playerAnimations = GetComponent<PlayerAnimations>() ?? _playerAnimations;
        _capacityUpgradable?.OnUpgradeItem.AddListener(OnUpgradePlayerCapacity);
        var store = Scene.Platform.Store;
        trailIndex = store.GetInt(TrailActiveKey, 0);
        bool star = store.HasKey(StarTrailKey);
        bool ice = store.HasKey(IceTrailKey);
        // Before any trail is earned the chooser keeps the look the scene gave it.
        if (star && ice) DisableAdIcons();
        if (star || ice) EnableTrail();
        if (star && !ice) SetActiveAt(adIcons, 0, false);
        if (ice && !star) SetActiveAt(adIcons, 1, false);
    }

    /// <summary>Adds one item of the given object's type to the stack, unless the stack is full or holds another type.</summary>
    public void TryPickUp(GameObject go)
    {
        if (_specialBackpack?.TryTake(go) == true) _playerAnimations?.UpdateAnimator(true);
    }

    /// <summary>How many items the player may carry at the saved capacity level.</summary>
    public int PlayerCapacityCount()
    {
        int level = SaveSystem.Instance?.Data.PlayerCapacityLevel ?? 0;
        if (LevelTable.TryRead(_playerCapacity, level, 0, out int capacity)) return capacity;
        if (_reportedCapacityLevel != level)
        {
            _reportedCapacityLevel = level;
            Log.Error($"Player Picker: capacity level {level} has no entry in the capacity list ({LevelTable.Count(_playerCapacity)} entries); using capacity {capacity}.");
        }
        return capacity;
    }

    public int PlayerItemsCount() => _specialBackpack?.ItemsCount ?? 0;

    public void ShowMaxText()
    {
        if (_MaxText != null) _MaxText.Alpha = 1;
    }

    public void HideMaxText()
    {
        if (_MaxText != null) _MaxText.Alpha = 0;
    }

    public void PlayerAnimatorUpdate(bool val) => _playerAnimations?.UpdateAnimator(val);

    /// <summary>One of the cash landing points, uniformly at random; the end point (or the player) when none are set.</summary>
    public Transform AnimationCashPoint()
    {
        if (_cashEndPoints.Length == 0) return AnimationEndPoint();
        return _cashEndPoints[Scene.Random.Range(0, _cashEndPoints.Length)] ?? AnimationEndPoint();
    }

    /// <summary>The landing point for items; the player itself when none is set.</summary>
    public Transform AnimationEndPoint() => _endPoint ?? Transform;

    /// <summary>Saves the new capacity level at once; the next capacity asked for reads it.</summary>
    public void OnUpgradePlayerCapacity(int capacityLevel)
    {
        if (SaveSystem.Instance is not { } save) return;
        save.Data.PlayerCapacityLevel = capacityLevel;
        save.SaveData();
    }

    public void StartRolling()
    {
        _playerAnimations?.StopWalking();
        if (_rigParent != null) _rigParent.Position += new Vector3(0, RollingLift, 0);
        _speedRoller?.SetActive(true);
        DisableTrail();
    }

    public void StopRolling()
    {
        _playerAnimations?.StartWalking();
        if (_rigParent != null) _rigParent.Position -= new Vector3(0, RollingLift, 0);
        _speedRoller?.SetActive(false);
        EnableTrail();
    }

    public void EnableTrailPanel()
    {
        PlayClickSound();
        PlayerController.Instance?.StopPlayer();
        trailIcon?.SetActive(false);
        trailPanel?.SetActive(true);
        settingBtn?.SetActive(false);
    }

    public void DisaleTrailPanel()
    {
        PlayClickSound();
        PlayerController.Instance?.StartPlayer();
        trailIcon?.SetActive(true);
        trailPanel?.SetActive(false);
        settingBtn?.SetActive(true);
    }

    public void SmokeTrail() => ApplyTrail(0, null);

    public void StarTrail() => ApplyTrail(1, StarTrailKey);

    public void IceTrail() => ApplyTrail(2, IceTrailKey);

    public void RewardedStarTrail() => ChooseEarnable(StarTrailKey, StarTrail);

    public void RewardedIceTrail() => ChooseEarnable(IceTrailKey, IceTrail);

    public void PlayClickSound() => SoundManager.instance?.PlaySoundOneShot("click");

    /// <summary>Applies the current trail: 2 ice, 1 star, anything else smoke.</summary>
    public void EnableTrail()
    {
        if (trailIndex == 2) IceTrail();
        else if (trailIndex == 1) StarTrail();
        else SmokeTrail();
    }

    public void DisableTrail() => SetAll(trailParticles, false);

    public void DisableSelected() => SetAll(selected, false);

    public void DisableAdIcons() => SetAll(adIcons, false);

    private void ChooseEarnable(string key, Action apply)
    {
        PlayClickSound();
        if (Scene.Platform.Store.HasKey(key))
        {
            apply();
            AnalyticsManager.ReportCustomEvent(AnalyticsType.GameData, ["Unlock_" + key]);
            return;
        }
        // The trail is applied and earned only if the advert pays out; otherwise the panel stays open.
        AdsManager.Instance?.ShowRewarded(apply, key);
    }

    private void ApplyTrail(int index, string? earnedKey)
    {
        DisableSelected();
        SetActiveAt(selected, index, true);
        if (index > 0) SetActiveAt(adIcons, index - 1, false);
        trailIndex = index;
        DisableTrail();
        SetActiveAt(trailParticles, index, true);
        trailPanel?.SetActive(false);
        trailIcon?.SetActive(true);
        settingBtn?.SetActive(true);
        PlayerController.Instance?.StartPlayer();
        var store = Scene.Platform.Store;
        store.SetInt(TrailActiveKey, index);
        if (earnedKey != null && !store.HasKey(earnedKey)) store.SetInt(earnedKey, 1);
    }

    private static void SetAll(GameObject?[] objects, bool active)
    {
        foreach (var obj in objects) obj?.SetActive(active);
    }

    private static void SetActiveAt(GameObject?[] objects, int index, bool active)
    {
        if (index >= 0 && index < objects.Length) objects[index]?.SetActive(active);
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Player Picker");
        check.NotNull(_specialBackpack, "special backpack");
        if (_playerCapacity.Length == 0) check.Error("player capacity is empty");
        else check.CoversLevels(_playerCapacity, "player capacity", _capacityUpgradable, "capacity upgrade");
    }
}
