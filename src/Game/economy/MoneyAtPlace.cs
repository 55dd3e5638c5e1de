namespace Velmora.SimpleGame;

/// <summary>Which cash pile a <see cref="MoneyPack"/> is; only the main door's pile behaves differently.</summary>
public enum MoneyAtPlace
{
    MainDoor = 0,
    CashCounter = 1,
    EatingTable = 2,
}
