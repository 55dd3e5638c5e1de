using Velmora;

namespace Game.Economy.Builders;

/// <summary>What one upgrade row sells: its title, save id, first price, growth and number of levels.</summary>
public sealed record UpgradeRowSettings(
    string Title,
    int Id,
    int Price,
    int MaxLevel,
    UpgradableItem.IncreaseType IncreaseType = UpgradableItem.IncreaseType.Multiply,
    float IncreaseValue = 1.5f,
    bool IncreasePrice = true,
    string MaxLabel = "MAX",
    string FreeLabel = "FREE");
