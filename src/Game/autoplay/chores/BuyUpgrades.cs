using Velmora;

namespace Game.Autoplay;

/// <summary>
/// Clicks the buy button of the cheapest upgrade the balance covers (walking speed, carrying,
/// the machine, hiring staff), opening the panel it sits on first. While a drop zone waits for
/// money it buys only what leaves that zone affordable, or what costs a small part of it.
/// </summary>
internal sealed class BuyUpgrades : Chore
{
    // An upgrade at most this share of the waiting zone's price is bought anyway.
    private const float SmallShare = 0.25f;

    public override string Name => "buy upgrades";

    public override Errand? Next(Sight sight, Memory memory)
    {
        int money = sight.Money;
        int waiting = PayIntoZone.Cheapest(sight) is { } zone ? PayIntoZone.Remaining(zone) : 0;
        var item = sight.All<UpgradableItem>()
            .Where(u => u.IsActive && !u.IsAtMaxLevel && u._buttonBuy?.Button is { } b && !memory.IsResting(b, sight.Now))
            .Where(u => u._currentPrice <= money && Worth(u._currentPrice, money, waiting))
            .OrderBy(u => u._currentPrice)
            .FirstOrDefault();
        if (item == null) return null;
        return new Press($"buy {item.Name} for {item._currentPrice}", item._buttonBuy!.Button!);
    }

    private static bool Worth(int price, int money, int waiting) =>
        waiting == 0 || price <= money - waiting || price <= waiting * SmallShare;
}
