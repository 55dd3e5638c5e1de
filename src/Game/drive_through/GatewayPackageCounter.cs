using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The drive-through's outdoor counter. The player and package-carrying employees put packages on
/// its slots; the car at the window is sold packages one by one until it holds its order, then
/// pays 5 notes into the counter's cash pile and drives off (see the sale half of this type). The
/// player's eighth delivery run can bring up an interstitial, announced by the loading panel.
/// Nothing of the counter is saved: it is empty at every start.
/// </summary>
public sealed partial class GatewayPackageCounter : Component
{
    public const float DefaultDelayTime = 0.1f;
    public const float TriggerDelaySeconds = 0.65f;
    public const float ReleaseDelaySeconds = 0.5f;
    public const float AdvertLoadingSeconds = 2f;
    public const int RunsPerAdvert = 8;
    public const string AdvertPlacement = "PackageCounter";

    public Transform?[] _packageSpawnPoints = [];
    public bool _useDelay;
    public float _delayTime = DefaultDelayTime;
    public Transform? _animationPoint;
    public AnimateBurgers? _AnimationToPackageBox;
    public AnimationState _animationState = AnimationState.Complete;
    public AnimateBurgers? _Animation;
    public GameObject? player;
    public GameObject? vehicle;
    public GameObject? employee;
    public int playerCapacity;
    public int spawnNotes = 5;
    public bool _fillingStock;
    public bool _sellingStock;
    public Template? _packagePrefab;
    public Template? _packagePrefabToAnimate;
    public bool _moneyPackAvailable;
    public MoneyPack? moneyPack;
    public Transform? _destinationByPass;
    public Transform? _sleepingPoint;
    public Transform? _packageMakingPoint;
    public BoxCollider? _boxCollider;
    public List<Fruit> _spawnedPackage = [];
    public Cashier? cashier;
    public bool employeeHandling;
    public bool playerTriggered;
    public GameObject? loadingAdPanel;
    public int count;

    private RoutineHandle? _playerDelivery;
    private int _packagesOnTheWay;

    /// <summary>Packages on the counter now.</summary>
    public int SpawnPackageCount => _spawnedPackage.Count;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        OnUnlock();
        SubscribeEvents();
    }

    public void OnUnlock() => SaveSystem.Instance?.SaveData();

    public void SubscribeEvents()
    {
        GetComponent<Trigger>()?.Listen(OnPlayerEnter, OnPlayerExit);
        _Animation = GetComponent<AnimateBurgers>() ?? _Animation;
        StartRoutine(EnableTrigger());
    }

    /// <summary>Switches the counter's volume on a moment after it opens, so whoever already stands in it is noticed.</summary>
    public IEnumerator EnableTrigger()
    {
        yield return Wait.ForSeconds(TriggerDelaySeconds);
        if (_boxCollider != null) _boxCollider.Enabled = true;
    }

    public void OnPlayerEnter(GameObject other)
    {
        if (!other.IsAlive()) return;
        switch (other.Tag)
        {
            case "Player":
                if ((SaveSystem.Instance?.Data.TutorialNumber ?? 0) <= 3) return;
                playerTriggered = true;
                player = other;
                ManageItemsByPlayer();
                return;
            case "Vehicle":
                if (_sellingStock) return;
                vehicle = other;
                StopWalkingCustomer();
                return;
            case "Employee":
                OnEmployeeEnter(other);
                return;
        }
    }

    // Whatever leaves ends the hold on sales; a player delivery already under way goes on.
    public void OnPlayerExit(GameObject other) => _fillingStock = false;

    public void ManageItemsByPlayer()
    {
        var stack = PickerOf(player)?._specialBackpack;
        if (stack == null || stack.ItemsCount == 0 || stack.ShowedItemsType != PackageType()) return;
        // A player stepping out and in again during a run must not start a second run on the same stack.
        if (_playerDelivery is { IsFinished: false }) return;
        _playerDelivery = StartRoutine(AddItemsToCounterByPlayer());
    }

    public IEnumerator AddItemsToCounterByPlayer()
    {
        var picker = PickerOf(player);
        yield return Wait.While(() => _fillingStock);
        yield return Wait.While(() => _sellingStock);
        var stack = picker?._specialBackpack;
        if (picker == null || stack == null) yield break;

        int target = stack.ItemsCount + SpawnPackageCount;
        count++;
        while (SpawnPackageCount < target && HasFreeSlot() && playerTriggered && stack.ItemsCount > 0)
        {
            if (count == RunsPerAdvert && ShowAds.isAdStart)
            {
                count = 0;
                StartRoutine(ShowAd());
            }
            _fillingStock = true;
            var flight = DeliverPackage(stack, stack.SpawnPoint(), sound: true);
            yield return Wait.Until(() => flight.Landed);
            picker.HideMaxText();
            PickDropPitch.Raise();
        }

        if (stack.ItemsCount < playerCapacity) picker.HideMaxText();
        if (stack.ItemsCount == 0) picker.GetComponent<PlayerAnimations>()?.UpdateAnimator(false);
        yield return Wait.ForSeconds(ReleaseDelaySeconds);
        _fillingStock = false;
        playerTriggered = false;
        PickDropPitch.Reset();
    }

    /// <summary>The loading panel and a frozen player for 2 seconds, then the interstitial, when one can be shown.</summary>
    public IEnumerator ShowAd()
    {
        var ads = AdsManager.Instance;
        if (ads == null || ads.IsDestroyed || !ads.HasInterstitial || !ads.InterstitialsEnabled()) yield break;
        if (loadingAdPanel.IsAlive()) loadingAdPanel!.SetActive(true);
        PlayerController.Instance?.StopPlayer();
        yield return Wait.ForSeconds(AdvertLoadingSeconds);
        if (AdsManager.Instance is { IsDestroyed: false } facade) facade.ShowInterstitial(AdvertPlacement);
        if (loadingAdPanel.IsAlive()) loadingAdPanel!.SetActive(false);
        PlayerController.Instance?.StartPlayer();
    }

    public void ShowAdWithDelay()
    {
        count = 0;
        StartRoutine(ShowAd());
    }

    /// <summary>Puts one resting package on the next free slot.</summary>
    public void SpawnPackage()
    {
        if (_packagePrefab == null) return;
        var package = Scene.Instantiate(_packagePrefab, SlotAt(SpawnPackageCount));
        _spawnedPackage.Add(package.GetComponent<Fruit>() ?? package.AddComponent<Fruit>());
    }

    // One package from a carrier's stack to the landing point; slots promised to packages in the
    // air count as taken, so two runs side by side never overfill the counter.
    private TrackedFlight DeliverPackage(SpecialBackpack stack, Transform from, bool sound)
    {
        _animationState = AnimationState.Running;
        var flying = NewFlyingPackage();
        stack.RemoveItems(1);
        _packagesOnTheWay++;
        return TrackedFlight.Launch(_Animation, flying, from, _animationPoint ?? Transform, () =>
        {
            _packagesOnTheWay--;
            SpawnPackage();
            _animationState = AnimationState.Complete;
            if (flying.IsAlive()) flying!.Destroy();
            if (sound) SoundManager.instance?.PlaySoundOneShot("drop");
        });
    }

    private bool HasFreeSlot() => SpawnPackageCount + _packagesOnTheWay < _packageSpawnPoints.Length;

    private GameObject? NewFlyingPackage() =>
        _packagePrefabToAnimate != null ? Scene.Instantiate(_packagePrefabToAnimate, Transform) : null;

    private SpecialBackpack.ResourceType PackageType() =>
        _packagePrefab?.Peek<Fruit>(Scene)?.resourceType ?? SpecialBackpack.ResourceType.Package;

    private static PlayerPicker? PickerOf(GameObject? carrier) => carrier.IsAlive() ? carrier!.GetComponent<PlayerPicker>() : null;

    private Transform SlotAt(int index) => StationPlace.At(_packageSpawnPoints, index, Transform);

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Gateway Package Counter");
        check.NoneMissing(_packageSpawnPoints, "package spawn points", "a package spawn point");
        check.NotNull(_animationPoint, "animation point");
        check.NotNull(_AnimationToPackageBox, "animation to package box");
        check.NotNull(_packagePrefab, "package prefab");
        check.NotNull(_packagePrefabToAnimate, "package prefab to animate");
        check.NotNull(moneyPack, "money pack");
        check.NotNull(_destinationByPass, "destination by pass");
        check.NotNull(_sleepingPoint, "sleeping point");
        check.NotNull(_packageMakingPoint, "package making point");
        check.NotNull(_boxCollider, "box collider");
        check.NotNull(loadingAdPanel, "loading ad panel");
        check.Has<Trigger>("trigger");
        check.Has<AnimateBurgers>("animate burgers");
        check.Warn(_delayTime <= 0, "delay time is 0");
    }
}
