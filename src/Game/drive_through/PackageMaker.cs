/*
 * Shelf state is the list of resting packages plus a count of packages still in the air, and the
 * two together decide whether another box may be opened. A completed package raises an event that
 * starts a flight, and only the landing adds to the list. Volume entries are split by tag: the
 * player starts a collection routine here, while an employee goes through the pick-up interface.
 * Both take the last package in the list, fly a copy to the carrier and, on landing, fire the
 * carrier's own trigger, which does the stacking. Collections wait on the packageMaking flag so
 * that they don't start while a package is arriving.
 */
using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The package maker's shelf: every package the <see cref="BurgerPackageCounter"/> completes
/// flies onto the next free place; the player collects packages up to its capacity, and a
/// package-carrying employee takes one per visit and is sent on to the outdoor counter (see the
/// employees' half of this type). Nothing on the shelf is saved.
/// </summary>
public sealed partial class PackageMaker : Component
{
    public const float ArrivalPauseSeconds = 0.25f;
    public const float ReleaseDelaySeconds = 0.5f;

    public BurgerPackageCounter? _burgerPackageCounter;
    public Template? _packagePrefab;
    public Template? _packagePrefabToAnimate;
    public Transform? _startPoint;
    public Transform? _endPoint;
    public Transform?[] _packagePlacePoints = [];
    public Transform? _sleepingPoint;
    public Transform? _counterGatewayTransform;
    public AnimateBurgers? _Animation;
    public List<Fruit> _spawnedPackage = [];
    public GameObject? player;
    public GameObject? employee;
    public bool packageMaking;
    /// <summary>
    /// Set and cleared together with employeeTriggered: this one turns other employees away, the
    /// other is what the hand-over reads as StillInside.
    /// </summary>
    public bool employeeHandling;
    public bool employeeTriggered;
    public bool playerTriggered;
    public bool isUnlocked;

    private RoutineHandle? _playerCollection;
    /// <summary>
    /// Places promised to packages in flight; raised at launch and lowered on landing, before the
    /// package joins the list.
    /// </summary>
    private int _packagesOnTheWay;

    public int SpawnPackageCount => _spawnedPackage.Count;

    public bool IsUnlocked => isUnlocked;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        SubscribeEvents();
        isUnlocked = true;
    }

    public void SubscribeEvents()
    {
        GetComponent<Trigger>()?.Listen(OnPlayerEnter, OnPlayerExit);
        // Subscribe once only: a second subscription would launch two flights for each completed
        // package.
        if (_burgerPackageCounter != null) _burgerPackageCounter.PackageCompleted += OnePackageCompleted;
        // An animation component on this object wins over the one assigned to the field.
        _Animation = GetComponent<AnimateBurgers>() ?? _Animation;
    }

    /// <summary>True while the shelf has a place no package holds or is flying to.</summary>
    public bool CanMakeMorePackages() => _spawnedPackage.Count + _packagesOnTheWay < _packagePlacePoints.Length;

    public void OnePackageCompleted()
    {
        packageMaking = true;
        StartRoutine(PutPackageToBeCollected());
    }

    public IEnumerator PutPackageToBeCollected()
    {
        packageMaking = true;
        var flying = NewFlyingPackage();
        flying?.SetActive(true);
        _packagesOnTheWay++;
        // The count already includes this flight, hence the minus one: with 3 resting and 1 other
        // in the air, it is 3 + 2 - 1 = 4, the place after the other flight's.
        var flight = TrackedFlight.Launch(_Animation, flying, _startPoint ?? Transform, PlaceAt(SpawnPackageCount + _packagesOnTheWay - 1), () =>
        {
            _packagesOnTheWay--;
            SpawnPackageOnCounter();
            if (flying.IsAlive()) flying!.Destroy();
        });
        yield return Wait.Until(() => flight.Landed);
        yield return Wait.ForSeconds(ArrivalPauseSeconds);
        // With two flights overlapping, the first to finish leaves the flag up, so a waiting
        // collection holds on until the last one is down.
        packageMaking = _packagesOnTheWay > 0;
    }

    /// <summary>Puts one resting package on the next free shelf place.</summary>
    public void SpawnPackageOnCounter()
    {
        if (_packagePrefab == null) return;
        // The place is worked out on landing, not kept from launch, so a pick-up during the flight
        // leaves no gap.
        var package = Scene.Instantiate(_packagePrefab, PlaceAt(SpawnPackageCount));
        package.SetActive(true);
        _spawnedPackage.Add(package.GetComponent<Fruit>() ?? package.AddComponent<Fruit>());
    }

    public void OnPlayerEnter(GameObject other)
    {
        if (!other.IsAlive()) return;
        if (other.Tag == "Player")
        {
            playerTriggered = true;
            player = other;
            ManageItemsByPlayer();
            return;
        }
        if (other.Tag == "Employee") OnEmployeeEnter(other);
    }

    public void OnPlayerExit(GameObject other)
    {
        // Ends the player's collection at its next loop test; a package already flying still
        // arrives.
        if (other != null && other.Tag == "Player") playerTriggered = false;
    }

    public void ManageItemsByPlayer()
    {
        var stack = PickerOf(player)?._specialBackpack;
        // An empty stack is accepted whatever type it last showed; a loaded one must already hold
        // packages.
        if (stack == null || (stack.ItemsCount > 0 && stack.ShowedItemsType != PackageType())) return;
        // Stepping out and in again during a collection must not start a second one beside it.
        if (_playerCollection is { IsFinished: false }) return;
        _playerCollection = StartRoutine(AddItemsToPlayerPack());
    }

    public IEnumerator AddItemsToPlayerPack()
    {
        yield return Wait.While(() => packageMaking);
        var picker = PickerOf(player);
        var stack = picker?._specialBackpack;
        if (picker == null || stack == null) yield break;
        int capacity = picker.PlayerCapacityCount();
        var trigger = picker.GetComponent<Trigger>();

        // ItemsCount rises through HandOver, not here, so each landing must be awaited before this
        // test. A player with capacity 4 holding 2 takes at most 2 more.
        while (SpawnPackageCount > 0 && !stack.IsBackpackFull() && stack.ItemsCount < capacity && playerTriggered)
        {
            PickDropPitch.Raise();
            OnPickup(_spawnedPackage[^1]);
            picker.HideMaxText();
            var flying = NewFlyingPackage();
            // The package has left the list by now, so the count is the index of the place just
            // emptied: taking the last of 5 gives place 4.
            var flight = TrackedFlight.Launch(_Animation, flying, PlaceAt(SpawnPackageCount), stack.SpawnPoint(), () =>
            {
                HandOver(trigger, flying);
                SoundManager.instance?.PlaySoundOneShot("drop");
            });
            yield return Wait.Until(() => flight.Landed);
        }

        if (stack.ItemsCount == capacity) picker.ShowMaxText();
        yield return null;
        // Cleared even if the player still stands here, so arriving employees are served again;
        // the next entry raises it anew.
        playerTriggered = false;
        PickDropPitch.Reset();
    }

    public void OnPickup(Fruit? package) => TakeOff(package);

    public void OnPickupByEmployee(Fruit? package) => TakeOff(package);

    private void TakeOff(Fruit? package)
    {
        if (package == null || !package.IsAlive()) return;
        // Callers pass the last entry, which keeps list index and shelf place equal. Removing
        // index 1 of 4 would send the next package to place 3, still occupied.
        _spawnedPackage.Remove(package);
        package.GameObject.Destroy();
    }

    // The receiver's own trigger stacks the package; with no flying copy the template stands in for it.
    private void HandOver(Trigger? receiver, GameObject? flying)
    {
        // Fired before the copy is destroyed, because the listeners need a live object to read.
        receiver?.OnEnterTrigger.Invoke(flying.IsAlive() ? flying! : PackageItem());
        if (flying.IsAlive()) flying!.Destroy();
    }

    private GameObject? NewFlyingPackage() =>
        _packagePrefabToAnimate != null ? Scene.Instantiate(_packagePrefabToAnimate, Transform) : null;

    private GameObject PackageItem() => (_packagePrefab ?? _packagePrefabToAnimate)?.Prototype(Scene) ?? GameObject;

    private SpecialBackpack.ResourceType PackageType() =>
        _packagePrefab?.Peek<Fruit>(Scene)?.resourceType ?? SpecialBackpack.ResourceType.Package;

    private static PlayerPicker? PickerOf(GameObject? carrier) => carrier.IsAlive() ? carrier!.GetComponent<PlayerPicker>() : null;

    private Transform PlaceAt(int index) => StationPlace.At(_packagePlacePoints, index, Transform);

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Package Maker");
        check.NotNull(_burgerPackageCounter, "burger package counter");
        check.NotNull(_packagePrefab, "package prefab");
        check.NotNull(_packagePrefabToAnimate, "package prefab to animate");
        check.NotNull(_startPoint, "start point");
        check.NoneMissing(_packagePlacePoints, "package place points", "a package place point");
        check.NotNull(_sleepingPoint, "sleeping point");
        check.NotNull(_counterGatewayTransform, "counter gateway transform");
        check.Has<Trigger>("trigger");
        // Checked as a component, not through the field, since SubscribeEvents looks there first.
        check.Has<AnimateBurgers>("animate burgers");
    }
}
