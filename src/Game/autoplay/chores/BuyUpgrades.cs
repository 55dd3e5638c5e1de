namespace Game.Autoplay.Chores;

/// <summary>
/// Clicks the buy button of the cheapest upgrade the balance covers (walking speed, carrying,
/// the machine, hiring staff), opening the panel it sits on first. Nothing is bought before the
/// counter is open: until it sells, the starting cash is all there is, and the steps up to it
/// need every note. After that, while some step shows a price, it keeps back what the cheapest
/// one costs, as a player saving up does, but buys an upgrade that costs a small part of it.
/// </summary>
internal sealed class BuyUpgrades : Chore
{
    // Once money comes in, an upgrade at most this share of the next step's price is bought anyway.
    private const float SmallShare = 0.25f;

    public override string Name => "buy upgrades";

    public override Errand? Next(Sight sight, Memory memory)
    {
        int money = sight.Money;
        int waiting = sight.NextStepPrice();
        bool earning = sight.Counters.Any(c => c.IsOut);
        if (!earning && waiting > 0) return null;
        var items = sight.Upgrades
            .Where(u => u.IsOut && !u.AtTop && u.BuyButton is { } b && !memory.IsResting(b, sight.Now))
            .Where(u => u.Price <= money && Worth(u.Price, money, waiting))
            .OrderBy(u => u.Price);
        foreach (var item in items)
        {
            if (ButtonReach.ErrandFor(sight, item.BuyButton!, $"buy {item.Name} for {item.Price}") is { } errand) return errand;
        }
        return null;
    }

    private static bool Worth(int price, int money, int waiting) =>
        waiting == 0 || price <= money - waiting || price <= waiting * SmallShare;
}
