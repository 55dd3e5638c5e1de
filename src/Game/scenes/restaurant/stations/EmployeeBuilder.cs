using Game.Core.Figures;
using Velmora;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// The employee template the hiring office makes workers from: a staff figure in the uniform
/// whose cap takes the colour of the job it is given, the stack it carries, its walking agent and
/// body, its hand-over trigger, the destination chooser and the "Z" bubble it sleeps under.
/// </summary>
public static class EmployeeBuilder
{
    /// <summary>
    /// The only tag the worker's own volume lets through, and nothing in the restaurant carries
    /// it: stations hand items over by raising that volume's enter event themselves.
    /// </summary>
    public const string HandOverTag = "Item";

    /// <summary>The carrying limits a worker draws one of, the anchors of its stack and its walking speed.</summary>
    public sealed record Settings(IReadOnlyList<int> CapacityChoices, int StackSize, float WalkSpeed)
    {
        /// <summary>The restaurant's staff, as tuned.</summary>
        public static Settings Standard { get; } = new(RestaurantTuning.StaffCapacityChoices, RestaurantTuning.StaffStackSize, RestaurantTuning.StaffWalkSpeed);
    }

    /// <summary>
    /// Where workers go, read each time one is made, so stations built after the template still
    /// count: the machine, the package maker, the rest point, the trash box and the tables to clear.
    /// </summary>
    public sealed class Destinations
    {
        public Transform? BurgerMachine { get; set; }
        public Transform? PackageMachine { get; set; }
        public Transform? SleepPoint { get; set; }
        public Transform? TrashBox { get; set; }
        public List<GameObject> Tables { get; } = [];
    }

    /// <summary>The template; its copies are tagged "Employee" and have no job until the hiring office gives one.</summary>
    public static Template Template(Settings settings, Destinations destinations)
    {
        int[] capacity = [.. settings.CapacityChoices];
        return new Template("Employee", root => BuildEmployee(root, capacity, settings, destinations));
    }

    private static void BuildEmployee(GameObject root, int[] capacity, Settings settings, Destinations destinations)
    {
        var scene = root.Scene;
        root.Tag = "Employee";
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = settings.WalkSpeed;
        PersonBody.Add(root);
        var controller = root.AddComponent<Animator>();
        var trigger = root.AddComponent<Trigger>();
        trigger._useTagsLimit = true;
        trigger._allowedTags = [HandOverTag];

        var stack = root.AddComponent<SpecialBackpack>();
        stack._resources =
        [
            new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Burger, ItemTemplates.Burger),
            new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Plate, ItemTemplates.Plate),
            new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Package, ItemTemplates.Package),
        ];
        stack._spawnPoints = StackAnchors.Column(root.Transform, Math.Max(1, settings.StackSize), ItemTemplates.Burger);

        var employee = root.AddComponent<Employee>();
        employee._specialBackpack = stack;
        employee._capacity = capacity;
        employee.employeeNavmeshAgent = agent;
        employee.employeeAnimator = controller;
        employee.sleepingParticles = PersonEffects.SleepBubble(scene, root.Transform, new Vector3(0.34f, 1.62f, 0));

        var chooser = root.AddComponent<AvailableDestinations>();
        chooser._burgerMachine = destinations.BurgerMachine;
        chooser._packageMachine = destinations.PackageMachine;
        chooser._sleepPoint = destinations.SleepPoint;
        chooser._trashBox = destinations.TrashBox;
        chooser._availableTabels = [.. destinations.Tables];

        var model = Node(scene, "Model", root.Transform, Vector3.Zero);
        var figureAnimator = model.AddComponent<Animator>();
        var figure = model.AddComponent<CharacterFigure>();
        figure.Look = StaffLook.Uniform(StaffCap.RoleColor(EmployeeType.None));
        var cap = root.AddComponent<StaffCap>();
        cap._employee = employee;
        cap._figure = figure;
        var pose = root.AddComponent<PersonPose>();
        pose._figure = figureAnimator;
        pose._controller = controller;
        pose._agent = agent;
        pose._stack = stack;
        pose._employee = employee;
    }
}
