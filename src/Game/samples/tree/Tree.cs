using System.Collections;

namespace Velmora.SimpleGame;

/// <summary>
/// The kit's older all-in-one station. In pick mode (<see cref="AnimationType.PickItem"/>) it grows
/// items on its spawn points for the player to pick (see the growing half of this type); in drop
/// mode (<see cref="AnimationType.DropItem"/>) it is a sales counter: the player puts items of its
/// type on the slots and queued customers buy them while someone stands at the cashier spot (see
/// the counter half). Like the other stations it ignores the player until the tutorial count is
/// past 3. Only its tutorial flags and capacity levels are saved.
/// </summary>
public sealed partial class Tree : Component
{
    public const string PickUpText = "Pick up burgers!";
    public const string PutOnCounterText = "Put on counter!";
    public const float FlightSpeed = 5f;

    public float GrowTime;
    public Transform?[] _fruitSpawnPoints = [];
    public float _delayTime = 0.1f;
    public AnimationType _itemType;
    public AnimationState _animationState = AnimationState.Complete;
    public int[] _capacity = [];
    public CanvasGroup? _MaxText;
    public UpgradableItem? _capacityUpgradable;
    public PickDropAnimation? pickDropAnimation;
    public GameObject? player;
    public GameObject? customer;
    public int playerCapacity;
    public int burgerFactoryCapacity;
    public int counterCapacity;
    public int spawnNotes = 5;
    public bool _fillingStock;
    public bool _salingStock;
    public Template? _fruitPrefab;
    public Template? _fruitPrefabToAnimate;
    public MoneyPack? moneyPack;
    public GameObject? _burgerFactoryArrow;
    public GameObject? _burgerCounterArrow;
    public bool pickupBurgerTextShown;
    public List<Fruit> _spawnedFruit = [];
    public Queue<GameObject> customerQueue = new();
    public CheckAvailableTables? checkAvailableTables;
    public CustomersToDeal? customersToDeal;
    public Cashier? cashier;

    private bool IsPickMode => _itemType == AnimationType.PickItem;

    private bool IsDropMode => _itemType == AnimationType.DropItem;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        pickDropAnimation = GetComponent<PickDropAnimation>() ?? pickDropAnimation;
        checkAvailableTables = GetComponent<CheckAvailableTables>();
        customersToDeal = GetComponent<CustomersToDeal>();
        OnUnlock();
        GetComponent<Trigger>()?.Listen(OnPlayerEnter, OnPlayerExit);
        _capacityUpgradable?.OnUpgradeItem.AddListener(OnUpgradeProductionCapacity);
    }

    /// <summary>Drop mode: the first-run hint and the cashier spot among the children. Pick mode: the grow loop starts.</summary>
    public void OnUnlock()
    {
        if (IsDropMode)
        {
            var save = SaveSystem.Instance;
            pickupBurgerTextShown = save?.Data.PickupBurgerTextShown ?? false;
            if (!pickupBurgerTextShown && save != null)
            {
                Tutorial.Instance?.ShowTutorialText(PickUpText);
                _burgerFactoryArrow.SetActiveIfAlive(true);
                pickupBurgerTextShown = true;
                save.Data.PickupBurgerTextShown = true;
                save.SaveData();
            }
            cashier = GetComponentInChildren<Cashier>(includeInactive: true);
        }
        else if (IsPickMode)
        {
            StartRoutine(GrowLoop());
        }
    }

    public void OnPlayerEnter(GameObject other)
    {
        if (!other.IsAlive()) return;
        if (other.Tag == "Player")
        {
            if ((SaveSystem.Instance?.Data.TutorialNumber ?? 0) <= 3) return;
            player = other;
            StartRoutine(HandOverAfterDelay());
        }
        else if (other.Tag == "Customer" && !_salingStock)
        {
            customer = other;
            StopCustomer(other);
            customerQueue.Enqueue(other);
            StartRoutine(WaitingQueue());
        }
    }

    public void OnPlayerExit(GameObject other)
    {
        // Only the player's leaving ends its filling: a served customer walking off must not
        // let a sale start while the player's items are still landing.
        if (other.IsAlive() && other.Tag == "Player") _fillingStock = false;
        if (!IsPickMode) return;
        StopAllRoutines();
        StartRoutine(GrowLoop());
    }

    /// <summary>Drop mode takes the player's items of the station's type; pick mode gives items to a player with nothing or the same type.</summary>
    public void ManageItems()
    {
        var stack = PlayerStack();
        if (stack == null) return;
        var type = ItemType();
        if (IsDropMode)
        {
            if (stack.ItemsCount >= 1 && stack.ShowedItemsType == type) StartRoutine(DropItems());
        }
        else if (IsPickMode)
        {
            if (stack.ItemsCount == 0 || stack.ShowedItemsType == type) StartRoutine(PickItems());
        }
    }

    /// <summary>The capacity upgrade sets both the station's and the counter's level, saved at once.</summary>
    public void OnUpgradeProductionCapacity(int level)
    {
        if (SaveSystem.Instance is not { } save) return;
        save.Data.BurgerFactoryCapacity = level;
        save.Data.CounterCapacity = level;
        save.SaveData();
    }

    public void ShowMaxText() => SetAlpha(_MaxText, 1);

    public void HideMaxText() => SetAlpha(_MaxText, 0);

    /// <summary>The type of item the station grows or sells: its resting template's.</summary>
    public SpecialBackpack.ResourceType ItemType() =>
        _fruitPrefab?.Peek<Fruit>(Scene)?.resourceType ?? SpecialBackpack.ResourceType.None;

    // Seconds between items, and the pause before a hand-over starts.
    private float GrowInterval() => _fruitSpawnPoints.Length == 0 ? GrowTime : GrowTime / _fruitSpawnPoints.Length;

    private IEnumerator HandOverAfterDelay()
    {
        float delay = GrowInterval();
        for (float waited = 0; waited < delay; waited += Time.DeltaTime) yield return null;
        ManageItems();
    }

    private PlayerPicker? Picker() => player.IsAlive() ? player!.GetComponent<PlayerPicker>() : null;

    private SpecialBackpack? PlayerStack() => Picker()?._specialBackpack;

    private GameObject? SpawnItem(int index)
    {
        if (_fruitPrefab == null) return null;
        var item = Scene.Instantiate(_fruitPrefab, SlotAt(index));
        _spawnedFruit.Add(item.GetComponent<Fruit>() ?? item.AddComponent<Fruit>());
        return item;
    }

    private Transform SlotAt(int index) => StationPlace.At(_fruitSpawnPoints, index, Transform);

    private GameObject? NewFlyingItem() =>
        _fruitPrefabToAnimate != null ? Scene.Instantiate(_fruitPrefabToAnimate, Transform) : null;

    // The flight, or at once when there is nothing to fly with, so that no routine waits for ever.
    private void Fly(GameObject? flying, Transform from, Transform to, AnimationType type)
    {
        _animationState = AnimationState.Running;
        if (flying == null || pickDropAnimation == null || !pickDropAnimation.IsActive)
        {
            flying?.Destroy();
            _animationState = AnimationState.Complete;
            return;
        }
        pickDropAnimation.ParabolicAnimation(flying.Transform, from, to, type, () => _animationState = AnimationState.Complete, null, FlightSpeed);
    }

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group != null) group.Alpha = alpha;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Tree");
        check.NoneMissing(_fruitSpawnPoints, "fruit spawn points", "a fruit spawn point");
        check.NotNull(_fruitPrefab, "fruit prefab");
        check.NotNull(_fruitPrefabToAnimate, "fruit prefab to animate");
        check.Error(GetComponent<PickDropAnimation>() == null && pickDropAnimation == null, "pick drop animation is null");
        check.Has<Trigger>("trigger");
        if (IsPickMode)
        {
            check.NotEmpty(_capacity, "capacity");
            check.Warn(GrowTime <= 0, "grow time is 0");
        }
        else if (IsDropMode)
        {
            check.NotNull(moneyPack, "money pack");
            check.NotNull(GetComponentInChildren<Cashier>(includeInactive: true), "cashier");
        }
        else
        {
            check.Warn("item type is neither PickItem nor DropItem");
        }
    }
}
