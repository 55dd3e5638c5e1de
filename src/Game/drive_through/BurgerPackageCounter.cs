using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The package counter. The player and burger-carrying employees unload burgers onto its slots,
/// one in flight at a time; its worker packs them into an open box, one by one, and when the box
/// is full it closes into a package for the <see cref="PackageMaker"/> (see the packing half of
/// this type). Its first activation writes "PackageCounter", which puts package employees to work.
/// Nothing of the counter is saved: burgers, the open box and packages are gone at every start.
/// </summary>
public sealed partial class BurgerPackageCounter : Component
{
    public const float DefaultDelayTime = 0.1f;
    public const float ReleaseDelaySeconds = 0.5f;
    public const string IsWorking = "IsWorking";

    public delegate void OnPackageCompleted();

    public event OnPackageCompleted? PackageCompleted;

    public Transform?[] _burgerSpawnPoints = [];
    public bool _useDelay;
    public float _delayTime = DefaultDelayTime;
    public AnimationType _itemType;
    public Transform? _endPoint;
    public AnimateBurgers? _AnimationToPackageBox;
    public AnimationState _animationState = AnimationState.Complete;
    public Animator? workerAnimation;
    public GameObject? sleepingParticles;
    public AnimateBurgers? _Animation;
    public GameObject? player;
    public GameObject? employee;
    public int playerCapacity;
    public bool _fillingStock;
    public bool _addingStock;
    public bool employeeHandling;
    public bool _playerTriggered;
    public Template? _burgerPrefab;
    public Template? _burgerPrefabToAnimate;
    public Template? _packageBox;
    public Transform?[] _packageBoxPositions = [];
    public Transform? _boxTransfrom;
    public Transform? _burgerMachine;
    public Transform? _burgerCounter;
    public Transform? _sleepingPoint;
    public PackageMaker? _packageMaker;
    public List<Fruit> _spawnedBurger = [];
    public List<Fruit> _spawnedBurgerInBox = [];
    public Cashier? cashier;
    public RoutineHandle? addItemsToPackageBox;

    private RoutineHandle? _playerDelivery;
    private int _burgersOnTheWay;

    /// <summary>Burgers on the counter now.</summary>
    public int SpawnBurgerCount => _spawnedBurger.Count;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        OnUnlock();
        SubscribeEvents();
        addItemsToPackageBox ??= StartRoutine(AddItemsToPackageBox());
    }

    /// <summary>A counter that takes drops looks for a cashier spot among its children.</summary>
    public void OnUnlock()
    {
        if (_itemType == AnimationType.DropItem) cashier = GetComponentInChildren<Cashier>(includeInactive: true);
    }

    public void SubscribeEvents()
    {
        Scene.Platform.Store.SetInt(AvailableDestinations.PackageCounterKey, 1);
        GetComponent<Trigger>()?.Listen(OnPlayerEnter, OnPlayerExit);
        _Animation = GetComponent<AnimateBurgers>() ?? _Animation;
    }

    public void OnPlayerEnter(GameObject other)
    {
        if (!other.IsAlive()) return;
        if (other.Tag == "Player")
        {
            if (_fillingStock) return;
            _playerTriggered = true;
            player = other;
            ManageItemsByPlayer();
            return;
        }
        if (other.Tag == "Employee") OnEmployeeEnter(other);
    }

    public void OnPlayerExit(GameObject other)
    {
        if (other != null && other.Tag == "Player") _playerTriggered = false;
    }

    public void ManageItemsByPlayer()
    {
        var stack = PickerOf(player)?._specialBackpack;
        if (stack == null || stack.ItemsCount == 0 || stack.ShowedItemsType != BurgerType()) return;
        // Stepping out and in again while a run waits to begin must not start a second run on the same stack.
        if (_playerDelivery is { IsFinished: false }) return;
        _playerDelivery = StartRoutine(AddItemsToCounterByPlayer());
    }

    public IEnumerator AddItemsToCounterByPlayer()
    {
        var picker = PickerOf(player);
        yield return Wait.While(() => _addingStock);
        var stack = picker?._specialBackpack;
        if (picker == null || stack == null) yield break;

        int target = picker.PlayerItemsCount() + SpawnBurgerCount;
        while (SpawnBurgerCount < target && HasFreeSlot() && _playerTriggered && stack.ItemsCount > 0)
        {
            StartWorking();
            PickDropPitch.Raise();
            _fillingStock = true;
            var flight = DeliverBurger(stack, stack.SpawnPoint(), sound: true);
            yield return Wait.Until(() => flight.Landed);
            picker.HideMaxText();
        }

        if (stack.ItemsCount < playerCapacity) picker.HideMaxText();
        if (stack.ItemsCount == 0) picker.PlayerAnimatorUpdate(false);
        yield return Wait.ForSeconds(ReleaseDelaySeconds);
        _fillingStock = false;
        PickDropPitch.Reset();
    }

    /// <summary>Puts one resting burger on the next free slot.</summary>
    public void SpawnBurger() => Rest(_spawnedBurger, _burgerSpawnPoints);

    /// <summary>Puts one resting burger on the next free place in the open box.</summary>
    public void SpawnBurgerInBox() => Rest(_spawnedBurgerInBox, _packageBoxPositions);

    public void RemoveBurgerFormCounter(Fruit? burger)
    {
        if (burger == null || !burger.IsAlive()) return;
        _spawnedBurger.Remove(burger);
        burger.GameObject.Destroy();
    }

    /// <summary>The burgers in the box and the box itself disappear.</summary>
    public void RemoveBurgerInBox(GameObject? box)
    {
        foreach (var burger in _spawnedBurgerInBox)
        {
            if (burger.IsAlive()) burger.GameObject.Destroy();
        }
        _spawnedBurgerInBox.Clear();
        if (box.IsAlive()) box!.Destroy();
    }

    // One burger from a carrier's stack toward the next free slot; slots already promised to
    // burgers in the air count as taken, so two runs side by side never overfill the counter.
    private TrackedFlight DeliverBurger(SpecialBackpack stack, Transform from, bool sound)
    {
        _animationState = AnimationState.Running;
        var flying = NewFlyingBurger();
        stack.RemoveItems(1);
        _burgersOnTheWay++;
        return TrackedFlight.Launch(_Animation, flying, from, SlotAt(_burgerSpawnPoints, SpawnBurgerCount + _burgersOnTheWay - 1), () =>
        {
            _burgersOnTheWay--;
            SpawnBurger();
            _animationState = AnimationState.Complete;
            if (flying.IsAlive()) flying!.Destroy();
            if (sound) SoundManager.instance?.PlaySoundOneShot("drop");
        });
    }

    private bool HasFreeSlot() => SpawnBurgerCount + _burgersOnTheWay < _burgerSpawnPoints.Length;

    private void StartWorking()
    {
        if (sleepingParticles.IsAlive()) sleepingParticles!.SetActive(false);
        workerAnimation?.SetBool(IsWorking, true);
    }

    private void Rest(List<Fruit> resting, Transform?[] places)
    {
        if (_burgerPrefab == null) return;
        var burger = Scene.Instantiate(_burgerPrefab, SlotAt(places, resting.Count));
        resting.Add(burger.GetComponent<Fruit>() ?? burger.AddComponent<Fruit>());
    }

    // The flying copy starts at the counter; its flight moves it to the start point at once.
    private GameObject? NewFlyingBurger() =>
        _burgerPrefabToAnimate != null ? Scene.Instantiate(_burgerPrefabToAnimate, Transform) : null;

    private SpecialBackpack.ResourceType BurgerType() =>
        _burgerPrefab?.Peek<Fruit>(Scene)?.resourceType ?? SpecialBackpack.ResourceType.Burger;

    private static PlayerPicker? PickerOf(GameObject? carrier) => carrier.IsAlive() ? carrier!.GetComponent<PlayerPicker>() : null;

    private Transform SlotAt(Transform?[] places, int index) => StationPlace.At(places, index, Transform);

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Burger Package Counter");
        check.NoneMissing(_burgerSpawnPoints, "burger spawn points", "a burger spawn point");
        check.NoneMissing(_packageBoxPositions, "package box positions", "a package box position");
        check.NotNull(_burgerPrefab, "burger prefab");
        check.NotNull(_burgerPrefabToAnimate, "burger prefab to animate");
        check.NotNull(_packageBox, "package box");
        check.NotNull(_boxTransfrom, "box transfrom");
        check.NotNull(_packageMaker, "package maker");
        check.NotNull(_AnimationToPackageBox, "animation to package box");
        check.NotNull(workerAnimation, "worker animation");
        check.NotNull(sleepingParticles, "sleeping particles");
        check.NotNull(_burgerMachine, "burger machine");
        check.NotNull(_burgerCounter, "burger counter");
        check.NotNull(_sleepingPoint, "sleeping point");
        check.Has<Trigger>("trigger");
        check.Has<AnimateBurgers>("animate burgers");
        check.Warn(_delayTime <= 0, "delay time is 0");
    }
}
