using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Scenes.Restaurant.DriveThrough;
using Velmora.SimpleGame;

namespace Game.Tests.DriveThrough;

/// <summary>
/// The restaurant's package counter at the origin with its packer, and its package maker 8 m to
/// the east, both facing south, built by their builder with the test's slots, box places and shelf
/// places, on a walkable floor. The player waits 6 m south of the counter; <see cref="Walk"/> puts
/// it into a station's volume (in front of it) or back home. Packages fly from the box spot to the
/// shelf, so a new package is in the air about half a second.
/// </summary>
internal sealed class PackingFixture
{
    public static readonly Vector3 CounterAt = Vector3.Zero;
    public static readonly Vector3 MakerAt = new(8, 0, 0);
    public static readonly Vector3 PlayerHome = new(0, 0, -6);
    public static readonly Vector3 GatewayAt = new(8, 0, 10);
    public static readonly Vector3 SleepAt = new(-8, 0, -8);
    public static readonly Vector3 BurgerMachineAt = new(-8, 0, 8);
    public static readonly Vector3 SalesCounterAt = new(-4, 0, 10);

    public PackingFixture(int slots = 8, int boxPlaces = 4, int shelfPlaces = 4, int playerCapacity = 5, bool open = true)
    {
        TestSystems.ResetStatics();
        F = new GameFixture();
        Walking.Floor(F, 40f);
        using (F.Scene.BeginBuild())
        {
            Sound = TestSystems.MakeSoundManager(F);
            Gateway = Walking.Point(F, "Outdoor Counter", GatewayAt);
            SleepPoint = Walking.Point(F, "Sleeping Point", SleepAt);
            BurgerMachine = Walking.Point(F, "Burger Machine", BurgerMachineAt);
            SalesCounter = Walking.Point(F, "Sales Counter", SalesCounterAt);
            Parts = PackageStationsBuilder.Build(F.Scene, null,
                new PackageStationsBuilder.Settings(CounterAt, MakerAt, slots, boxPlaces, shelfPlaces, playerCapacity),
                new PackageStationsBuilder.Destinations(BurgerMachine, SalesCounter, SleepPoint));
            Maker._counterGatewayTransform = Gateway;
            Player = Carriers.Player(F.Scene, PlayerHome, playerCapacity);
            Counter.GameObject.SetActive(open);
            Maker.GameObject.SetActive(open);
        }
        F.Step();
    }

    public GameFixture F { get; }
    public Engine.Audio.AudioSource Sound { get; }
    public PackageStationsBuilder.Parts Parts { get; }
    public BurgerPackageCounter Counter => Parts.Counter;
    public PackageMaker Maker => Parts.Maker;
    public PlayerPicker Player { get; }
    public Animator Worker => Parts.Worker;
    public Transform Gateway { get; }
    public Transform SleepPoint { get; }
    public Transform BurgerMachine { get; }
    public Transform SalesCounter { get; }

    public SpecialBackpack Stack => Player._specialBackpack!;

    public int Packages => Maker.SpawnPackageCount;

    /// <summary>Puts the player into (or, with null, out of) a station's volume, as walking there would.</summary>
    public void Walk(Component? station)
    {
        Player.Transform.Position = station == null ? PlayerHome : station == Counter ? Parts.CounterFront.Position : Parts.MakerFront.Position;
        F.Step(2);
    }

    /// <summary>Walks into the package counter, stays until the run is over, and walks home.</summary>
    public void Unload()
    {
        Walk(Counter);
        Walking.StepUntil(F, () => !Counter._fillingStock, 20f);
        Walk(null);
    }

    /// <summary>Walks into the package maker, stays until the visit is over, and walks home.</summary>
    public void Collect()
    {
        Walk(Maker);
        Walking.StepUntil(F, () => !Maker.playerTriggered, 10f);
        Walk(null);
    }

    public void Carry(SpecialBackpack.ResourceType type, int count)
    {
        Stack.ItemsCount = 0;
        if (count > 0) Stack.AddItems(count, type);
    }

    /// <summary>A worker hired at <paramref name="at"/> that starts at its job (the maker or the burger machine).</summary>
    public Employee Hire(EmployeeType type, Vector3 at, int capacity = 3)
    {
        var workplace = type == EmployeeType.ToPickPackages ? Parts.MakerFront : BurgerMachine;
        var employee = Carriers.Employee(F.Scene, type, at, workplace, SleepPoint, capacity);
        F.Step();
        return employee;
    }
}
