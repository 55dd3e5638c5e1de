namespace Velmora;

/// <summary>Which step of the restaurant's opening an <see cref="UnlockItem"/> stands for; it picks the camera tour and names the analytics event.</summary>
public enum UnlockItemAt
{
    MainDoor = 0,
    Table = 1,
    BurgerMachine = 2,
    Counter = 3,
    Cashier = 4,
    HR_Office = 5,
    Upgrade_Office = 6,
    Delivery_Package_Maker = 7,
    OutDoor_Counter = 8,
}
