using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Velmora.SimpleGame;

namespace Game.Tests.Customers;

/// <summary>
/// A floor with a customer queue: spots every 2 m from the counter (spot 0 at z = 4) back toward
/// the street, a stopping point on each, customers appearing at z = -6 and an exit point to the
/// east with the exit component on it.
/// </summary>
internal sealed class QueueFixture
{
    public static readonly Vector3 SpawnAt = new(0, 0, -6);
    public static readonly Vector3 ExitAt = new(8, 0, -6);

    public QueueFixture(int queueSize = 3, int[]? orderSizes = null, int spots = 3)
    {
        TestSystems.ResetStatics();
        F = new GameFixture();
        Walking.Floor(F);
        CustomerTemplate = MakeCustomerTemplate(orderSizes ?? [2]);
        using (F.Scene.BeginBuild())
        {
            var managerObject = F.Scene.CreateObject("Customers");
            Manager = managerObject.AddComponent<CustomerManager>();
            Manager._customerParentObject = Walking.Point(F, "Street", SpawnAt);
            Spots = [.. Enumerable.Range(0, spots).Select(i => Walking.Point(F, $"Spot{i}", SpotPosition(i)))];
            StoppingPoints = [.. Spots.Select((spot, i) =>
            {
                var zone = Walking.Zone(F, $"Stop{i}", spot.Position, 1f, "Customer", "CustomerStack");
                zone.Transform.Rotation = spot.Rotation;
                return zone.AddComponent<CustomerStoppingPoint>();
            })];
            Manager._customerDestinantion = Spots;
            Manager._stoppingPoints = StoppingPoints;
            Exit = Walking.Zone(F, "Exit", ExitAt, 1f, "Customer", "CustomerStack");
            Exit.AddComponent<DestroyCustomer>();
            Manager._finalPoint = Exit;
            Manager._customersPrefab = [CustomerTemplate];
            Manager._Capacity = [queueSize, 99];
        }
    }

    public GameFixture F { get; }
    public CustomerManager Manager { get; }
    public Transform[] Spots { get; }
    public CustomerStoppingPoint[] StoppingPoints { get; }
    public GameObject Exit { get; }
    public Template CustomerTemplate { get; }

    public static Vector3 SpotPosition(int index) => new(0, 0, 4 - 2 * index);

    public Customer[] Queue => [.. Manager._spawnedCustomers.Select(c => c.GetComponent<Customer>()!)];

    /// <summary>A customer made outside the queue (give the fixture a queue of 0 to have only these), standing at <paramref name="position"/>.</summary>
    public Customer Stray(Vector3 position, string name = "Stray")
    {
        var customer = F.Scene.Instantiate(CustomerTemplate, position, Quaternion.Identity);
        customer.Name = name;
        F.Step();
        return customer.GetComponent<Customer>()!;
    }

    /// <summary>
    /// A customer as the game builds one: an agent and a body, a stack of 3, labels, particles and
    /// its own volume. The volume only admits "Player" here: customers appear 0.1 s apart, close
    /// enough to touch, and one that stopped at the touch of the next would never reach its spot.
    /// </summary>
    public static Template MakeCustomerTemplate(int[] orderSizes) => new("Customer", root =>
    {
        root.Tag = "Customer";
        var scene = root.Scene;
        Walking.Walker(root);
        root.AddComponent<Engine.Animation.Animator>();
        var trigger = root.AddComponent<Velmora.Trigger>();
        trigger._useTagsLimit = true;
        trigger._allowedTags = ["Player"];
        root.AddComponent<BurgerInHand>();
        var customer = root.AddComponent<Customer>();
        customer._specialBackpack = Walking.Stack(root, 3);
        customer._Capacity = orderSizes;
        var label = scene.CreateObject("Label", root.Transform);
        label.AddComponent<Canvas>().Mode = CanvasMode.World;
        customer._noSeatText = scene.CreateObject("NoSeat", label.Transform).AddComponent<CanvasGroup>();
        customer._requiredText = scene.CreateObject("Required", label.Transform).AddComponent<CanvasGroup>();
        customer._timer = scene.CreateObject("Timer", label.Transform).AddComponent<CanvasGroup>();
        customer._text = scene.CreateObject("Order", label.Transform).AddComponent<Text>();
        customer.fill = scene.CreateObject("Fill", customer._timer.Transform).AddComponent<Image>();
        customer.happyParticles = scene.CreateObject("Happy", root.Transform);
        customer.sleepingParticles = scene.CreateObject("Sleepy", root.Transform);
        customer.sleepingParticles.SetActive(false);
        customer._endPoint = scene.CreateObject("Hands", root.Transform).Transform;
    });
}
