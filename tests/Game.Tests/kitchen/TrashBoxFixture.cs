using System.Numerics;
using Engine.Core;
using Engine.Persistence;
using Engine.Physics;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.kitchen;

/// <summary>
/// The kitchen with a trash box 2 m north of the origin: its volume (switched off until start-up
/// switches it on), the landing point inside it, a second flight component for employees, the
/// trash arrow (on), the cashier's unlock (hidden) and the hint panel showing "Throw trash!".
/// </summary>
internal sealed class TrashBoxFixture
{
    public static readonly Vector3 BoxAt = new(0, 0, 2);

    public TrashBoxFixture(KeyValueStore? store = null)
    {
        K = new KitchenFixture(store, build: k =>
        {
            var scene = k.Scene;
            var obj = scene.CreateObject("Trash Box");
            obj.Transform.Position = BoxAt;
            var box = obj.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Enabled = false;
            obj.AddComponent<Trigger>();
            obj.AddComponent<AnimateBurgers>();
            Box = obj.AddComponent<TrashBox>();
            Box.trashType = TrashType.TrashBox;
            Box._platePrefab = ItemTemplates.Plate;
            Box.animationEndPoint = scene.CreateObject("Inside", obj.Transform).Transform;
            Box.animationEndPoint.LocalPosition = new Vector3(0, 0.5f, 0);
            Box._AnimationForEmployees = scene.CreateObject("Employee Flights", obj.Transform).AddComponent<AnimateBurgers>();
            Arrow = scene.CreateObject("Trash Arrow");
            Box._arrowObject = Arrow;
            CashierLock = scene.CreateObject("Cashier Unlock");
            CashierLock.SetActive(false);
            Box._cashierLockObject = CashierLock;
            Box.loadingAdPanel = k.LoadingAdPanel;
        });
        K.HintText.Value = "Throw trash!";
        K.HintPanel.SetActive(true);
    }

    public KitchenFixture K { get; }
    public GameFixture F => K.F;
    public TrashBox Box { get; private set; } = null!;
    public GameObject Arrow { get; private set; } = null!;
    public GameObject CashierLock { get; private set; } = null!;

    /// <summary>Plates flying into the box now.</summary>
    public int Flying => Box.Transform.Children.Count(c => c.GameObject.Name == ItemTemplates.Plate.Name && !c.GameObject.IsDestroyRequested && !c.GameObject.IsDestroyed);

    public void Enter(GameObject who) => KitchenFixture.Enter(Box, who);

    public void Exit(GameObject who) => KitchenFixture.Exit(Box, who);

    /// <summary>A table-clearing employee at the box carrying <paramref name="plates"/> plates.</summary>
    public Employee Cleaner(int plates, string name = "Cleaner")
    {
        var employee = K.Hire(EmployeeType.ToHandleTable, BoxAt + new Vector3(1, 0, 0), trashPoint: Box.Transform, slots: 6, name: name);
        if (plates > 0) employee._specialBackpack!.AddItems(plates, SpecialBackpack.ResourceType.Plate);
        return employee;
    }

    /// <summary>One whole player visit with <paramref name="plates"/> plates: in, every plate thrown, out after the ending.</summary>
    public void PlayerVisit(int plates = 1)
    {
        K.GivePlayer(plates, SpecialBackpack.ResourceType.Plate);
        Enter(K.Player);
        Walking.StepUntil(F, () => !Box.playerHandling, maxSeconds: 5);
        Exit(K.Player);
    }
}
