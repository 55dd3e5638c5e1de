using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The sales counter. The player and burger-carrying employees fill its slots from their stacks,
/// one burger in flight at a time; customers queue at it and are sold burgers one by one while
/// somebody stands on the <see cref="Cashier"/> spot (see the sale half of this type). It also
/// starts the first-run hints "Pick up burgers!" and, at the first filling, "Sell burgers!".
/// Nothing of the counter is saved: it is empty at every start.
/// </summary>
public sealed partial class BurgerCounter : Component
{
    public const string PickUpBurgersText = "Pick up burgers!";
    public const float DefaultDelayTime = 0.1f;
    public const float TriggerDelaySeconds = 0.5f;
    public const float ReleaseDelaySeconds = 0.5f;
    public const float PitchStep = 0.1f;

    public Transform?[] _burgerSpawnPoints = [];
    public float _delayTime = DefaultDelayTime;
    public AnimationType _itemType;
    public Animator? workerAnimation;
    public Template? _burgerPrefab;
    public Template? _burgerPrefabToAnimate;
    public MoneyPack? moneyPack;
    public Transform? _burgerMachine;
    public Transform? _packageCounter;
    public Transform? _sleepingPoint;
    public GameObject? _burgerFactoryArrow;
    public GameObject? _burgerCounterArrow;

    public List<Fruit> _spawnedBurger = [];
    public Queue<GameObject> customerQueue = new();
    public CheckAvailableTables? checkAvailableTables;
    public Cashier? cashier;
    public AnimateBurgers? _Animation;
    public AnimationState _animationState = AnimationState.Complete;
    public GameObject? player;
    public GameObject? customer;
    public GameObject? employee;
    public int spawnNotes = 5;
    public bool _fillingStock;
    public bool _sellingStock;
    public bool _playerTriggered;
    public bool employeeHandling;
    public bool pickupBurgerTextShown;

    /// <summary>Burgers on the counter now.</summary>
    public int SpawnBurgerCount => _spawnedBurger.Count;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        checkAvailableTables = GetComponent<CheckAvailableTables>();
        OnUnlock();
        SubscribeEvents();
    }

    /// <summary>The first-run hint at the machine, and the cashier spot among the counter's children.</summary>
    public void OnUnlock()
    {
        if (_itemType != AnimationType.DropItem) return;
        var save = SaveSystem.Instance;
        pickupBurgerTextShown = save?.Data.PickupBurgerTextShown ?? false;
        if (!pickupBurgerTextShown && save != null)
        {
            Tutorial.Instance?.ShowTutorialText(PickUpBurgersText);
            _burgerFactoryArrow.SetActiveIfAlive(true);
            pickupBurgerTextShown = true;
            save.Data.PickupBurgerTextShown = true;
            save.SaveData();
        }
        cashier = GetComponentInChildren<Cashier>(includeInactive: true);
    }

    public void SubscribeEvents()
    {
        GetComponent<Trigger>()?.Listen(OnPlayerEnter, OnPlayerExit);
        _Animation = GetComponent<AnimateBurgers>();
        StartRoutine(EnableTrigger());
    }

    /// <summary>Switches the counter's volume on half a second after start, so whoever already stands in it is noticed.</summary>
    public IEnumerator EnableTrigger() => this.EnableBoxAfter(TriggerDelaySeconds);

    public void OnPlayerEnter(GameObject gameObject)
    {
        if (gameObject == null) return;
        switch (gameObject.Tag)
        {
            case "Player":
                if ((SaveSystem.Instance?.Data.TutorialNumber ?? 0) < 4) return;
                player = gameObject;
                ManageItemsByPlayer();
                return;
            case "Customer":
                if (_sellingStock) return;
                customer = gameObject;
                StopWalkingCustomer();
                return;
            case "Employee":
                OnEmployeeEnter(gameObject);
                return;
        }
    }

    public void OnPlayerExit(GameObject other)
    {
        if (other != null && other.Tag == "Player") _playerTriggered = false;
    }

    /// <summary>Puts one resting burger on the next free slot.</summary>
    public void SpawnBurger()
    {
        if (_burgerPrefab == null) return;
        var slot = SlotAt(SpawnBurgerCount);
        var burger = Scene.Instantiate(_burgerPrefab, slot);
        var fruit = burger.GetComponent<Fruit>() ?? burger.AddComponent<Fruit>();
        _spawnedBurger.Add(fruit);
    }

    public void ManageItemsByPlayer()
    {
        var picker = player.IsAlive() ? player!.GetComponent<PlayerPicker>() : null;
        var stack = picker?._specialBackpack;
        if (stack == null || stack.ItemsCount == 0 || stack.ShowedItemsType != BurgerType()) return;
        StartRoutine(AddItemsToCounterByPlayer());
    }

    public IEnumerator AddItemsToCounterByPlayer()
    {
        var picker = player.IsAlive() ? player!.GetComponent<PlayerPicker>() : null;
        yield return Wait.While(() => _fillingStock);
        var stack = picker?._specialBackpack;
        if (picker == null || stack == null) yield break;

        var save = SaveSystem.Instance;
        if (save != null && !save.Data.BurgerSale)
        {
            save.Data.BurgerSale = true;
            save.SaveData();
            Tutorial.Instance?.HideTutorialText();
            _burgerCounterArrow.SetActiveIfAlive(false);
            cashier?.ShowTutorial();
        }

        // The run claims the counter as soon as it stops waiting, so no other run passes the wait
        // in the same frame, and only the run that holds the claim lets go of it.
        _fillingStock = true;
        int target = picker.PlayerItemsCount() + SpawnBurgerCount;
        _playerTriggered = true;
        // A sale landing during a flight frees a slot the target did not count; the stack running
        // dry ends the run so that no burger is put down that the player never carried.
        while (SpawnBurgerCount < target && SpawnBurgerCount < _burgerSpawnPoints.Length && _playerTriggered && stack.ItemsCount > 0)
        {
            var flight = DeliverBurger(stack, stack.SpawnPoint, sound: true);
            yield return Wait.Until(() => flight.Landed);
            picker.HideMaxText();
            var pickDrop = SoundManager.instance?.PickDrop;
            if (pickDrop != null) pickDrop.Pitch += PitchStep;
        }

        if (picker.PlayerItemsCount() == 0) picker.PlayerAnimatorUpdate(false);
        yield return Wait.ForSeconds(ReleaseDelaySeconds);
        _fillingStock = false;
        var source = SoundManager.instance?.PickDrop;
        if (source != null) source.Pitch = 1f;
    }

    // One burger off a carrier's stack toward the next free slot, from where the stack's top is
    // once it has left. Each run waits for its own burger: a sale's flight landing meanwhile must
    // not send the next one.
    private TrackedFlight DeliverBurger(SpecialBackpack stack, Func<Transform> from, bool sound)
    {
        _animationState = AnimationState.Running;
        var flying = NewFlyingBurger();
        stack.RemoveItems(1);
        return TrackedFlight.Launch(_Animation, flying, from(), SlotAt(SpawnBurgerCount), () =>
        {
            SpawnBurger();
            _animationState = AnimationState.Complete;
            if (flying.IsAlive()) flying!.Destroy();
            if (sound) SoundManager.instance?.PlaySoundOneShot("drop");
        });
    }

    // The flying copy starts at the counter; its flight moves it to the start point at once.
    private GameObject? NewFlyingBurger() =>
        _burgerPrefabToAnimate != null ? Scene.Instantiate(_burgerPrefabToAnimate, Transform) : null;

    private SpecialBackpack.ResourceType BurgerType() =>
        _burgerPrefab?.Peek<Fruit>(Scene)?.resourceType ?? SpecialBackpack.ResourceType.Burger;

    private Transform SlotAt(int index) => StationPlace.At(_burgerSpawnPoints, index, Transform);

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Burger Counter");
        check.NoneMissing(_burgerSpawnPoints, "burger spawn points", "a burger spawn point");
        check.NotNull(_burgerPrefab, "burger prefab");
        check.NotNull(_burgerPrefabToAnimate, "burger prefab to animate");
        check.NotNull(workerAnimation, "worker animation");
        check.NotNull(moneyPack, "money pack");
        check.NotNull(_burgerMachine, "burger machine");
        check.NotNull(_packageCounter, "package counter");
        check.NotNull(_sleepingPoint, "sleeping point");
        check.NotNull(_burgerFactoryArrow, "burger factory arrow");
        check.NotNull(_burgerCounterArrow, "burger counter arrow");
        check.Has<Trigger>("trigger");
        check.Has<AnimateBurgers>("animate burgers");
        check.Has<CheckAvailableTables>("check available tables");
        if (_itemType != AnimationType.DropItem) check.Warn("item type is not DropItem");
        else check.NotNull(GetComponentInChildren<Cashier>(includeInactive: true), "cashier");
        check.Warn(_delayTime <= 0, "delay time is 0");
    }
}
