using Velmora;

namespace Game.Scenes.FruitMarket;

/// <summary>
/// Readies a new fruit-market record: the market has no tutorial (its stations are signposted),
/// so the stations' tutorial gate is passed and the restaurant's first-run hints count as seen.
/// Runs at start-up right after the save system has loaded the record.
/// </summary>
public sealed class FruitMarketStart : Initializable
{
    /// <summary>The tutorial count from which stations serve the player.</summary>
    public const int OpenTutorialNumber = 4;

    public override void Initialize()
    {
        var save = SaveSystem.Instance;
        if (save == null || save.Data.TutorialNumber >= OpenTutorialNumber) return;
        var data = save.Data;
        data.TutorialNumber = OpenTutorialNumber;
        data.PickupBurgerTextShown = true;
        data.AddBurgerTextShown = true;
        data.BurgerSale = true;
        data.SaleBurgerTextShown = true;
        save.SaveData();
    }
}
