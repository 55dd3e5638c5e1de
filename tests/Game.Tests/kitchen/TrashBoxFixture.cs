using System.Numerics;
using Engine.Core;
using Engine.Persistence;
using Game.Scenes.Restaurant.Stations;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

/// <summary>
/// The kitchen with the restaurant's trash box 2 m north of the origin, built by its builder: its
/// volume (switched off until start-up switches it on), the landing point inside it, a second
/// flight component for employees, the cashier's unlock (hidden) it reveals, its arrow shown, and
/// the hint panel showing "Throw trash!", as the box's hint leaves them.
/// </summary>
internal sealed class TrashBoxFixture
{
    public static readonly Vector3 BoxAt = new(0, 0, 2);

    public TrashBoxFixture(KeyValueStore? store = null)
    {
        K = new KitchenFixture(store, build: k =>
        {
            CashierLock = k.Scene.CreateObject("Cashier Unlock");
            CashierLock.SetActive(false);
            Parts = TrashBoxBuilder.Build(k.Scene, null, BoxAt, 0f, CashierLock, k.LoadingAdPanel);
            Parts.Arrow.SetActive(true);
        });
        K.HintText.Value = "Throw trash!";
        K.HintPanel.SetActive(true);
    }

    public KitchenFixture K { get; }
    public GameFixture F => K.F;
    public TrashBoxBuilder.Parts Parts { get; private set; } = null!;
    public TrashBox Box => Parts.TrashBox;
    public GameObject Arrow => Parts.Arrow;
    public GameObject CashierLock { get; private set; } = null!;

    /// <summary>Plates flying into the box now.</summary>
    public int Flying => Box.Transform.Children.Count(c => c.GameObject.Name == ItemTemplates.Plate.Name && !c.GameObject.IsDestroyRequested && !c.GameObject.IsDestroyed);

    public void Enter(GameObject who) => KitchenFixture.Enter(Box, who);

    public void Exit(GameObject who) => KitchenFixture.Exit(Box, who);

    /// <summary>A table-clearing employee at the box carrying <paramref name="plates"/> plates.</summary>
    public Employee Cleaner(int plates, string name = "Cleaner")
    {
        var employee = K.Hire(EmployeeType.ToHandleTable, BoxAt + new Vector3(1, 0, 0), trashPoint: Parts.DropPoint, slots: 6, name: name);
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
