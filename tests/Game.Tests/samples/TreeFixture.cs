/*
 * Builds the scene that the fruit station tests share and gives them short ways to act on it and
 * read it. The constructor resets static state, prepares the saved record, lays the floor, builds
 * the objects inside BuildCore and steps once, so a test starts with a running game. MakePlayer,
 * MakeTree and MakeCounterParts run in that order, and the last extends the object the second has
 * made. Tests then load the stack with Carry, raise arrivals with PlayerEnters or MakeCustomer,
 * step time, and read properties that look at the live objects.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Game.Economy.Builders;
using Game.Tests.Customers;
using Game.Tests.Kitchen;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Samples;

/// <summary>
/// A started fruit station at the origin on a walkable floor: a tree in pick mode (apples on
/// <paramref name="spots"/> spawn points, grow time 8 unless given) or in drop mode (a counter
/// with a cashier spot child, a cash pile, the fruit-stall pass and, when asked for, a table
/// search with one table), a hint panel, and a player with a stack of 10 and a picker of the
/// given capacity. The record is an established player's unless the test gives one. Arrivals
/// are raised on the volumes directly, as physics would.
/// </summary>
internal sealed class TreeFixture
{
    /// <summary>
    /// SlotContents finds resting fruit by this template's name, so the name must stay different
    /// from the flying one's, or apples in the air could be counted as landed.
    /// </summary>
    public static readonly Template RestingApple = Item("Tree Apple", SpecialBackpack.ResourceType.Apple);
    public static readonly Template FlyingApple = Item("Flying Apple", SpecialBackpack.ResourceType.Apple);
    public static readonly Template Apple = Item("Apple", SpecialBackpack.ResourceType.Apple);
    public static readonly Template Orange = Item("Orange", SpecialBackpack.ResourceType.Orange);
    /// <summary>
    /// The table is placed here, and tests compare a seated customer's destination with the same
    /// value.
    /// </summary>
    public static readonly Vector3 TableAt = new(5, 0, 6);

    public TreeFixture(AnimationType mode = AnimationType.PickItem, int spots = 4, float growTime = 8f, int[]? capacity = null,
        int playerCapacity = 10, PlayerData? saved = null, KeyValueStore? store = null, bool tableSearch = false, int tableChairs = 2)
    {
        // Statics outlive a fixture, so they are cleared before the new game and its store are set
        // up.
        TestSystems.ResetStatics();
        F = new GameFixture(store);
        // A record is written only when the fixture makes its own store. With a store passed in,
        // its contents stay as they are and the saved argument has no effect, so a test can carry
        // on from an earlier game.
        if (store == null) F.Store.SetString(SaveSystem.DataKey, Json.Serialize(saved ?? CounterFixture.Established()));
        Walking.Floor(F);
        F.BuildCore(extra: g =>
        {
            HintPanel = g.Scene.CreateObject("Hint Panel");
            HintText = g.Scene.CreateObject("Hint", HintPanel.Transform).AddComponent<Text>();
            // The panel starts hidden, so a test that finds it active knows the game has shown it.
            HintPanel.SetActive(false);
            var tutorial = g.Add<Tutorial>("Tutorial");
            tutorial._text = HintText;
            tutorial._textPanel = HintPanel;
            // The upgrade has to exist before MakeTree runs, because the tree is given a reference
            // to it there.
            CapacityUpgrade = g.Add<UpgradableItem>("Tree Capacity Upgrade");
            CapacityUpgrade._id = 40;
            CapacityUpgrade._maxUpgradeLevel = 3;
            MakePlayer(g.Scene, playerCapacity);
            // Without a capacity argument the tree gets a single entry equal to its number of
            // spawn points, so 4 spots mean room for 4.
            MakeTree(g.Scene, mode, spots, growTime, capacity ?? [spots]);
            // In pick mode this is skipped, and Cashier, Cash, Manager and Exit stay null in spite
            // of their types; tests in that mode must not use them.
            if (mode == AnimationType.DropItem) MakeCounterParts(g.Scene, tableSearch, tableChairs);
        });
        F.Step();
    }

    public GameFixture F { get; }
    public Scene Scene => F.Scene;
    public Tree Tree { get; private set; } = null!;
    public CanvasGroup TreeMax { get; private set; } = null!;
    public UpgradableItem CapacityUpgrade { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public PlayerPicker Picker { get; private set; } = null!;
    public SpecialBackpack Stack { get; private set; } = null!;
    public Animator PlayerAnimator { get; private set; } = null!;
    public CanvasGroup PlayerMax { get; private set; } = null!;
    public GameObject HintPanel { get; private set; } = null!;
    public Text HintText { get; private set; } = null!;
    public Cashier Cashier { get; private set; } = null!;
    public MoneyPack Cash { get; private set; } = null!;
    /// <summary>
    /// This is null unless the fixture was built in drop mode with a table search.
    /// </summary>
    public EatingTable? Table { get; private set; }
    public CustomerManager Manager { get; private set; } = null!;
    public GameObject Exit { get; private set; } = null!;

    public Trigger TreeTrigger => Tree.GetComponent<Trigger>()!;
    /// <summary>
    /// This is the tree's own list, whereas SlotContents looks at the children of the spawn points;
    /// tests can check one against the other.
    /// </summary>
    public int Grown => Tree._spawnedFruit.Count;
    /// <summary>
    /// The alpha must be exactly 1, so a sign that is still fading in doesn't count as full.
    /// </summary>
    public bool TreeFull => TreeMax.Alpha == 1;
    public int NotesOnPile => Cash.notePrefabList.Count;

    /// <summary>How many resting items each spawn point holds, as digits, point 0 first.</summary>
    public string SlotContents => string.Concat(Tree._fruitSpawnPoints.Select(s =>
        s!.Children.Count(c => c.GameObject.Name == RestingApple.Name && !c.GameObject.IsDestroyRequested)));

    /// <summary>
    /// The record is read from the store again on each use, so it shows what has really been saved
    /// so far; a missing or unreadable record throws.
    /// </summary>
    public PlayerData Saved => Json.TryDeserialize<PlayerData>(F.Store.GetString(SaveSystem.DataKey), out var data, out _) ? data : throw new InvalidOperationException("No record.");

    public void PlayerEnters() => TreeTrigger.OnEnter(Player);

    public void PlayerLeaves() => TreeTrigger.OnExit(Player);

    /// <summary>
    /// The items go straight onto the stack without passing through the picker, so the picker's
    /// capacity plays no part in this call.
    /// </summary>
    public void Carry(int count, SpecialBackpack.ResourceType type = SpecialBackpack.ResourceType.Apple) => Stack.AddItems(count, type);

    public void StepUntil(Func<bool> done, float maxSeconds = 30f) => Walking.StepUntil(F, done, maxSeconds);

    /// <summary>Spawned items' times: steps frame by frame and notes the game time at which each new item appeared.</summary>
    public List<float> GrowthTimes(int items, float maxSeconds = 30f)
    {
        var times = new List<float>();
        // Starting from the current count leaves out fruit that was there before the call.
        int seen = Grown;
        StepUntil(() =>
        {
            // A time is noted when the count passes its highest value so far. Two items in one
            // frame give one time, and regrowth after picking isn't noted until the old high is
            // passed: after a fall from 4 to 2, the next entry comes at 5.
            if (Grown > seen)
            {
                seen = Grown;
                times.Add(Scene.Time.Now);
            }
            // The stop condition does the recording as well, so it has to be evaluated after each
            // frame for the times to be exact to a frame.
            return times.Count >= items;
        }, maxSeconds);
        return times;
    }

    /// <summary>A customer of the stall's queue wanting <paramref name="order"/> apples, standing at the counter.</summary>
    public Customer MakeCustomer(int order)
    {
        // Replacing the prefab list makes the spawn on the next line use this order, and later
        // spawns too until the list is replaced again.
        Manager._customersPrefab = [QueueFixture.MakeCustomerTemplate([order])];
        var customer = Manager.SpawnCustomer()!.GetComponent<Customer>()!;
        F.Step();
        // The customer's stack gets the fixture's apple template as its single resource, the type
        // of fruit the stall sells.
        customer._specialBackpack!._resources = [new(SpecialBackpack.ResourceType.Apple, Apple)];
        return customer;
    }

    private void MakePlayer(Scene scene, int capacity)
    {
        Player = scene.CreateObject("Player");
        Player.Tag = "Player";
        Player.Transform.Position = new Vector3(0, 0, -1.5f);
        Player.AddComponent<Trigger>();
        PlayerAnimator = Player.AddComponent<Animator>();
        Player.AddComponent<PlayerAnimations>();
        // The stack has room for 10 whatever capacity is passed in; that argument limits the
        // picker alone, so a test can set a picker limit below the stack's room.
        Stack = Walking.Stack(Player, 10);
        // Carry is used with these two types; the oranges are there for the test in which the
        // counter must refuse them.
        Stack._resources = [new(SpecialBackpack.ResourceType.Apple, Apple), new(SpecialBackpack.ResourceType.Orange, Orange)];
        Picker = Player.AddComponent<PlayerPicker>();
        Picker._specialBackpack = Stack;
        Picker._playerCapacity = [capacity];
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        PlayerMax = scene.CreateObject("Player Max", canvas.Transform).AddComponent<CanvasGroup>();
        // The sign starts invisible, so an alpha above 0 later means the game has raised it.
        PlayerMax.Alpha = 0;
        Picker._MaxText = PlayerMax;
    }

    private void MakeTree(Scene scene, AnimationType mode, int spots, float growTime, int[] capacity)
    {
        var obj = scene.CreateObject("Apple Tree");
        obj.AddComponent<Trigger>();
        obj.AddComponent<PickDropAnimation>();
        Tree = obj.AddComponent<Tree>();
        Tree._itemType = mode;
        Tree.GrowTime = growTime;
        Tree._capacity = capacity;
        Tree._capacityUpgradable = CapacityUpgrade;
        // Fruit at rest and fruit in flight come from two templates, which lets SlotContents tell
        // them apart by name.
        Tree._fruitPrefab = RestingApple;
        Tree._fruitPrefabToAnimate = FlyingApple;
        Tree._fruitSpawnPoints = [.. Enumerable.Range(0, spots).Select(i =>
        {
            var point = scene.CreateObject($"Spawn {i}", obj.Transform).Transform;
            // Points stand half a unit apart from x = -0.75. Four of them lie at -0.75, -0.25,
            // 0.25 and 0.75, centred on the tree; other counts run on from the same left end.
            point.LocalPosition = new Vector3(-0.75f + 0.5f * i, 1.5f, 0);
            // The cast changes nothing at run time; it makes the element type nullable, to match
            // the list the tree holds.
            return (Transform?)point;
        })];
        var canvas = scene.CreateObject("Tree Sign", obj.Transform);
        canvas.AddComponent<Canvas>();
        TreeMax = scene.CreateObject("Tree Max", canvas.Transform).AddComponent<CanvasGroup>();
        TreeMax.Alpha = 0;
        Tree._MaxText = TreeMax;
    }

    private void MakeCounterParts(Scene scene, bool tableSearch, int tableChairs)
    {
        // The counter is the tree itself with more components, so MakeTree must have run before.
        var obj = Tree.GameObject;
        obj.AddComponent<CustomersToDeal>();
        var spot = scene.CreateObject("Cashier Spot", obj.Transform);
        spot.Transform.LocalPosition = new Vector3(2.5f, 0, 1);
        var spotTrigger = spot.AddComponent<Trigger>();
        // The spot admits objects tagged Player, the tag MakePlayer sets, so a customer walking
        // across it can't open the stall.
        spotTrigger._useTagsLimit = true;
        spotTrigger._allowedTags = ["Player"];
        Cashier = spot.AddComponent<Cashier>();
        Cash = CashPileBuilder.Build(scene, "Stall Cash", new Vector3(3, 0, 2), MoneyAtPlace.CashCounter);
        // The tree pays into this pile, and NotesOnPile counts the same object's notes.
        Tree.moneyPack = Cash;
        if (tableSearch)
        {
            var search = obj.AddComponent<CheckAvailableTables>();
            var table = scene.CreateObject("Table");
            table.Transform.Position = TableAt;
            Table = table.AddComponent<EatingTable>();
            Table._eatingChairs = [.. Enumerable.Range(0, tableChairs).Select(i => scene.CreateObject($"Chair {i}", table.Transform).AddComponent<EatingChair>())];
            // The search knows this one table, so blocking its chairs leaves a customer with no
            // seat at all.
            search._availableTabels = [table];
        }

        // The stall's queue of one spot right in front of it, and the way out.
        var managerObject = scene.CreateObject("Customers");
        Manager = managerObject.AddComponent<CustomerManager>();
        Manager._customerParentObject = Walking.Point(F, "Street", new Vector3(0, 0, 2f));
        // The front place and the street point above have the same coordinates, so a customer has
        // no way to walk between them and can be served without delay.
        Manager._customerDestinantion = [Walking.Point(F, "Front", new Vector3(0, 0, 2f))];
        // Customers reach the exit under either tag, because a finished sale changes Customer to
        // CustomerStack.
        Exit = Walking.Zone(F, "Exit", new Vector3(-8, 0, 8), 1f, "Customer", "CustomerStack");
        Exit.AddComponent<DestroyCustomer>();
        Manager._finalPoint = Exit;
        // This order of one is a starting value; MakeCustomer puts its own template here before it
        // spawns.
        Manager._customersPrefab = [QueueFixture.MakeCustomerTemplate([1])];
        Manager._Capacity = [0];
    }

    /// <summary>
    /// The templates differ in name and fruit type alone; each is a bare object with a Fruit
    /// component and no mesh.
    /// </summary>
    private static Template Item(string name, SpecialBackpack.ResourceType type) =>
        new(name, root => root.AddComponent<Fruit>().resourceType = type);
}
