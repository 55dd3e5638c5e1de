using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Engine.Rendering;
using Game.Core.Figures;
using Game.Interface.Hud;
using Game.Scenes.Restaurant;
using Game.Scenes.Restaurant.Stations;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// A full queue reads at a glance: each customer (each car) has one compact bubble, the picture of
/// its order and the count, and on the screen the bubbles of a queue overlap neither one another
/// nor the counter they queue at (nor the cars), from where the player serves and from the dining
/// room, as the renderer draws them through the live camera.
/// </summary>
public class OrderBubblesTests
{
    [Theory]
    [InlineData(1280, 720, 0f, 13.2f)]   // serving from the cashier spot behind the counter
    [InlineData(800, 600, 0f, 13.2f)]
    [InlineData(1280, 720, 1.1f, 5.8f)]  // in the dining room, the queue coming towards the player
    [InlineData(2560, 1080, 1.1f, 5.8f)]
    public void Queue_bubbles_show_a_burger_and_the_count_and_overlap_neither_each_other_nor_the_counter(int width, int height, float x, float z)
    {
        var screen = new Vector2(width, height);
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.FirstRoomWithCashier);
        RestaurantTestSave.PlacePlayer(store, new Vector3(x, 0, z));
        var run = new RestaurantRun(store);
        InterfaceSystem.Of(run.Scene).ScreenSize = screen;
        var manager = run.Scene.FindComponent<CustomerManager>()!;
        Assert.True(run.WaitFor(() => manager._spawnedCustomers.Count == manager.customerCapacity && manager._spawnedCustomers.All(Standing), 60f),
            "the queue never stood full");
        run.F.StepSeconds(1f);

        var customers = manager._spawnedCustomers.Select(c => c.GetComponent<Customer>()!).ToList();
        var bubbles = Bubbles(run.Scene, screen, customers.Select(c => c.Transform));
        // From behind the counter the back of the queue may lie below the window.
        Assert.True(bubbles.Count(b => b.Items.Count > 0) >= 3, $"only {bubbles.Count(b => b.Items.Count > 0)} bubbles on screen");
        foreach (var (customer, (_, items)) in customers.Zip(bubbles).Where(p => p.Second.Items.Count > 0))
        {
            // The words stay as the order has them; the bubble shows a burger and the number.
            Assert.Equal($"{customer.CapacityToEat} Burgers", customer._text!.Value);
            Assert.Contains(items, i => i.Sprite == BuiltInSprites.Burger);
            Assert.Contains(items, i => i.Kind == DrawKind.Text && Words(i) == customer.CapacityToEat.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.DoesNotContain(items, i => i.Kind == DrawKind.Text && Words(i).Contains("Burgers"));
        }
        var counter = ScreenBox(run.Scene, screen, DrawBounds.FromCenter(
            RestaurantLayout.SalesCounter + new Vector3(0, (SalesCounterBuilder.Height + 0.06f) / 2f, 0),
            new Vector3(SalesCounterBuilder.Length + 0.15f, SalesCounterBuilder.Height + 0.06f, SalesCounterBuilder.Depth + 0.15f)));
        AssertApart([.. bubbles.Where(b => b.Items.Count > 0).Select(b => b.Rect)], [counter], "the counter");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void Lane_bubbles_show_a_package_and_the_count_and_overlap_neither_each_other_nor_the_cars(int width, int height)
    {
        var screen = new Vector2(width, height);
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.WithDriveThrough);
        // By the outdoor counter, the lane and its queue in view.
        RestaurantTestSave.PlacePlayer(store, new Vector3(10.4f, 0, 13.8f));
        var run = new RestaurantRun(store);
        InterfaceSystem.Of(run.Scene).ScreenSize = screen;
        var lane = run.Scene.FindComponent<VehiclesManager>()!;
        Assert.True(run.WaitFor(() => lane._spawnedVehicles.Count == lane.vehiclesCapacity && lane._spawnedVehicles.All(Standing), 60f),
            "the lane never stood full");
        // The last to stop glide a little way on.
        run.F.StepSeconds(2f);

        var cars = lane._spawnedVehicles.Select(c => c.GetComponent<VehicleDriveThrough>()!).ToList();
        var bubbles = Bubbles(run.Scene, screen, cars.Select(c => c.Transform));
        // The last car's spot may lie past the top of the window.
        Assert.True(bubbles.Count(b => b.Items.Count > 0) >= 2, $"only {bubbles.Count(b => b.Items.Count > 0)} bubbles on screen");
        foreach (var (car, (_, items)) in cars.Zip(bubbles).Where(p => p.Second.Items.Count > 0))
        {
            Assert.Equal($"{car.CapacityToFillOrder} Packages", car._text!.Value);
            Assert.Contains(items, i => i.Sprite == BuiltInSprites.Package);
            Assert.Contains(items, i => i.Kind == DrawKind.Text && Words(i) == car.CapacityToFillOrder.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        var bodies = cars.Select(c => ScreenBox(run.Scene, screen, c.GetComponent<VehicleFigure>()!.Bounds)).ToList();
        AssertApart([.. bubbles.Where(b => b.Items.Count > 0).Select(b => b.Rect)], bodies, "a car");
    }

    private static bool Standing(GameObject walker) =>
        walker.GetComponent<Engine.Navigation.NavAgent>() is not { Enabled: true } agent || agent.Velocity.Length() < 0.05f;

    // Each owner's order bubble as drawn: the rectangle its drawing fills and the draw items (none when it is not on screen).
    private static List<(Rectangle Rect, List<DrawItem> Items)> Bubbles(Scene scene, Vector2 screen, IEnumerable<Transform> owners)
    {
        var view = Camera.FindMain(scene)!.ViewFor(screen.X / screen.Y);
        var drawn = InterfaceSystem.Of(scene).ResolveWorld(p => view.ProjectLabel(p, screen), screen);
        var found = new List<(Rectangle, List<DrawItem>)>();
        foreach (var owner in owners)
        {
            var board = owner.GameObject.GetComponentsInChildren<Canvas>().Single(c => c.Name == "Order Board");
            var items = drawn.Where(i => i.Canvas == board).ToList();
            var rect = items.Count == 0 ? default : items.Select(i => i.Rect).Aggregate((a, b) => Rectangle.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
            found.Add((rect, items));
        }
        return found;
    }

    // The screen rectangle round a world box's eight corners.
    private static Rectangle ScreenBox(Scene scene, Vector2 screen, DrawBounds box)
    {
        var view = Camera.FindMain(scene)!.ViewFor(screen.X / screen.Y);
        var corners = new List<Vector2>();
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            Assert.True(view.TryWorldToScreen(corner, screen, out var at));
            corners.Add(at);
        }
        return Rectangle.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static void AssertApart(List<Rectangle> bubbles, List<Rectangle> others, string what)
    {
        for (int i = 0; i < bubbles.Count; i++)
        {
            for (int j = i + 1; j < bubbles.Count; j++) Assert.False(HudWidgets.Overlap(bubbles[i], bubbles[j]), $"bubbles at {bubbles[i]} and {bubbles[j]} overlap");
            foreach (var other in others) Assert.False(HudWidgets.Overlap(bubbles[i], other), $"the bubble at {bubbles[i]} covers {what} at {other}");
        }
    }

    private static string Words(DrawItem item) => string.Concat(item.Text.Runs.Select(r => r.Text));
}
