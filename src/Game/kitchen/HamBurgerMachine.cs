using System.Collections;
using Engine.Audio;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The burger machine: bakes a burger onto its rack every <see cref="GrowTime"/> ÷ 3.5 seconds up to
/// the capacity of the saved level, and hands burgers one flight at a time, from the top of the rack
/// down, to the player and to burger-carrying employees that walk into it. The player's first visit
/// shows the "Put them on the counter!" hint; the sixth visit opens with an interstitial if the
/// in-game advert loop has started, and the count starts again. A sixth visit that moves no burger,
/// or comes before the loop has started, leaves the count past six: the machine then shows no more
/// adverts until <see cref="ShowAdWithDelay"/> restarts it. The player's and the employees' sides
/// have files of their own.
/// </summary>
public sealed partial class HamBurgerMachine : Component
{
    public const string TrailsUnlockedKey = "TrailsUnlocked";
    public const string AddBurgerText = "Put them on the counter!";
    // Not a slip: the machine's interstitial is filed under the trash box's placement, one for the whole kitchen.
    public const string AdPlacement = "TrashBox";
    public const string StartBakeParameter = "StartBake";
    public const float BakeStepsPerGrowTime = 3.5f;
    public const int VisitsPerAdvert = 6;
    public const int TutorialStepToCollect = 4;
    public const float VisitEndSeconds = 0.5f;
    public const float TriggerDelaySeconds = 0.5f;
    public const float PitchStep = 0.1f;

    /// <summary>A worker whose destination lies farther than this from the machine is not coming to it.</summary>
    public const float PassingByDistance = 3f;

    public float GrowTime;
    public Transform?[] _burgerSpawnPoints = [];
    public float _delayTime = 0.1f;
    public int[] _capacity = [];
    public CanvasGroup? _MaxText;
    public UpgradableItem? _capacityUpgradable;
    public Template? _burgerPrefab;
    public Template? _burgerPrefabToAnimate;
    public GameObject? _burgerFactoryArrow;
    public GameObject? _burgerCounterArrow;
    public Transform? _counterTransform;
    public Transform? _packageCounterTransform;
    public Transform? _sleepingPoint;
    public Animator? _burgerMakingAnimator;
    public GameObject? _smokeParticles;
    public AudioSource? _fryingSound;
    public GameObject? trails;
    public GameObject? loadingAdPanel;

    public List<Fruit> _spawnedBurger = [];
    public int burgerFactoryCapacity;
    public int playerCapacity;
    public GameObject? player;
    public GameObject? employee;
    public AnimateBurgers? _Animation;
    public AnimationState _animationState = AnimationState.Complete;
    public bool playerTriggered;
    public bool playerHandling;
    public bool employeeTriggered;
    public bool employeeHandling;
    public bool bakingStarted;
    public bool pickupBurgerTextShown;
    public int count;

    private int _reportedCapacityLevel = -1;

    public int SpawnBurgerCount => _spawnedBurger.Count;

    private SpecialBackpack.ResourceType BurgerType =>
        _burgerPrefab?.Peek<Fruit>(Scene)?.resourceType ?? SpecialBackpack.ResourceType.Burger;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        OnUnlock();
        SubscribeEvents();
    }

    public void OnUnlock()
    {
        var store = Scene.Platform.Store;
        if (!store.HasKey(TrailsUnlockedKey)) store.SetInt(TrailsUnlockedKey, 1);
        trails.SetActiveIfAlive(true);
        StartRoutine(SpawnLoop());
    }

    public void SubscribeEvents()
    {
        GetComponent<Trigger>()?.Listen(OnPlayerEnter, OnPlayerExit);
        _Animation = GetComponent<AnimateBurgers>();
        _capacityUpgradable?.OnUpgradeItem.AddListener(OnUpgradeProductionCapacity);
        StartRoutine(EnableTrigger());
    }

    public IEnumerator EnableTrigger() => this.EnableBoxAfter(TriggerDelaySeconds);

    /// <summary>The baking routine, for the life of the machine. A new grow time is taken up at the next start of baking.</summary>
    public IEnumerator SpawnLoop()
    {
        while (true)
        {
            float stepDelay = GrowTime / BakeStepsPerGrowTime;
            // At the very first start the capacity is still 0, so the sign keeps the look the scene gave it.
            if (SpawnBurgerCount < burgerFactoryCapacity) HideMaxText();
            burgerFactoryCapacity = CapacityCount();
            SetBaking(true);
            if (!bakingStarted) _fryingSound?.Play();
            while (!RackIsFull())
            {
                yield return Wait.ForSeconds(stepDelay);
                SpawnFruit();
            }
            ShowMaxText();
            SetBaking(false);
            if (!bakingStarted)
            {
                _fryingSound?.Stop();
                bakingStarted = true;
            }
            // A capacity above the number of slots must not restart baking every frame on a rack that cannot grow.
            yield return Wait.Until(() => SpawnBurgerCount < burgerFactoryCapacity && SpawnBurgerCount < _burgerSpawnPoints.Length);
        }
    }

    /// <summary>Puts one burger on the next free rack slot.</summary>
    public void SpawnFruit()
    {
        if (_burgerPrefab == null || SpawnBurgerCount >= _burgerSpawnPoints.Length) return;
        var burger = Scene.Instantiate(_burgerPrefab, _burgerSpawnPoints[SpawnBurgerCount] ?? Transform);
        _spawnedBurger.Add(burger.GetComponent<Fruit>() ?? burger.AddComponent<Fruit>());
    }

    public void ShowMaxText()
    {
        if (_MaxText != null) _MaxText.Alpha = 1;
    }

    public void HideMaxText()
    {
        if (_MaxText != null) _MaxText.Alpha = 0;
    }

    /// <summary>The rack capacity at the saved level; a level past the end of the table takes its last entry.</summary>
    public int CapacityCount()
    {
        int level = SaveSystem.Instance?.Data.BurgerFactoryCapacity ?? 0;
        if (LevelTable.TryRead(_capacity, level, 0, out int capacity)) return capacity;
        if (_reportedCapacityLevel != level)
        {
            _reportedCapacityLevel = level;
            Log.Error($"Ham Burger Machine: capacity level {level} has no entry in the capacity list ({LevelTable.Count(_capacity)} entries); using capacity {capacity}.");
        }
        return capacity;
    }

    /// <summary>Saves the new level at once; a full rack with room again resumes baking in the next frame.</summary>
    public void OnUpgradeProductionCapacity(int capacityLevel)
    {
        if (SaveSystem.Instance is { } save)
        {
            save.Data.BurgerFactoryCapacity = capacityLevel;
            save.SaveData();
        }
        burgerFactoryCapacity = CapacityCount();
    }

    public void OnPlayerEnter(GameObject other)
    {
        if (other == null) return;
        if (other.Tag == "Player")
        {
            if (!playerHandling) PlayerArrived(other);
        }
        else if (other.Tag == "Employee")
        {
            EmployeeArrived(other);
        }
    }

    public void OnPlayerExit(GameObject other)
    {
        if (other == null) return;
        if (other.Tag == "Player") playerTriggered = false;
        // Only the employee being served counts: another one sent on and walking out must not cancel its burger.
        else if (other.Tag == "Employee" && employeeTriggered && other == employee) employeeTriggered = false;
    }

    /// <summary>Waits the settling delay (the delay setting spread over the rack slots), then runs the action.</summary>
    public IEnumerator WaitDelay(Action onComplete)
    {
        float wait = _delayTime / Math.Max(1, _burgerSpawnPoints.Length);
        float waited = 0f;
        while (waited < wait)
        {
            yield return Wait.EndOfFrame;
            waited += Time.FrameDelta;
        }
        onComplete();
    }

    /// <summary>Takes a burger off the rack; one already gone only leaves the list.</summary>
    public void OnPickup(Fruit? burger)
    {
        if (burger == null) return;
        _spawnedBurger.Remove(burger);
        if (burger.IsAlive()) burger.GameObject.Destroy();
    }

    /// <summary>Puts the interstitial routine on again with a fresh visit count.</summary>
    public void ShowAdWithDelay()
    {
        count = 0;
        StartRoutine(ShowAd());
    }

    public IEnumerator ShowAd() => StationAdvert.Show(loadingAdPanel, AdPlacement);

    private bool RackIsFull() => SpawnBurgerCount == _burgerSpawnPoints.Length || SpawnBurgerCount >= burgerFactoryCapacity;

    private void SetBaking(bool baking)
    {
        _burgerMakingAnimator?.SetBool(StartBakeParameter, baking);
        _smokeParticles.SetActiveIfAlive(baking);
    }

    private GameObject? MakeFlyingBurger() => _burgerPrefabToAnimate != null ? Scene.Instantiate(_burgerPrefabToAnimate, Transform) : null;

    // The slot the burger just left; the last slot when the index is past the rack.
    private Transform RackPoint(int index) => StationPlace.At(_burgerSpawnPoints, index, Transform);

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Ham Burger Machine");
        check.NoneMissing(_burgerSpawnPoints, "burger spawn points", "a burger spawn point");
        if (_capacity.Length == 0) check.Error("capacity is empty");
        else check.CoversLevels(_capacity, "capacity", _capacityUpgradable, "capacity upgrade");
        if (_capacity.Any(c => c > _burgerSpawnPoints.Length)) check.Warn($"a capacity is above the {_burgerSpawnPoints.Length} burger spawn points");
        check.Warn(GrowTime <= 0, "grow time is 0");
        check.NotNull(_MaxText, "max text");
        check.NotNull(_capacityUpgradable, "capacity upgradable");
        check.Carries<Fruit>(_burgerPrefab, "burger prefab", "fruit");
        check.Carries<Fruit>(_burgerPrefabToAnimate, "burger prefab to animate", "fruit");
        check.NotNull(_burgerFactoryArrow, "burger factory arrow");
        check.NotNull(_burgerCounterArrow, "burger counter arrow");
        check.NotNull(_counterTransform, "counter transform");
        check.NotNull(_packageCounterTransform, "package counter transform");
        check.NotNull(_sleepingPoint, "sleeping point");
        check.NotNull(_burgerMakingAnimator, "burger making animator");
        check.NotNull(_smokeParticles, "smoke particles");
        check.NotNull(_fryingSound, "frying sound");
        check.NotNull(trails, "trails");
        check.NotNull(loadingAdPanel, "loading ad panel");
        check.Has<Trigger>("trigger");
        check.Has<AnimateBurgers>("animate burgers");
    }
}
