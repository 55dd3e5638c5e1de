using Game.Scenes.Restaurant;
using Velmora;

namespace Game.Testing;

/// <summary>
/// How the scripted player spends, the automatic player's way: the next step is the cheapest one
/// whose zone is out; an upgrade is bought when the money left after that step covers it, or when
/// it costs a small share of that step.
/// </summary>
public static class Spending
{
    public const float SmallShare = 0.25f;

    public static int Money => ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);

    /// <summary>The cheapest step still shut whose zone is out waiting for money, or null.</summary>
    public static UnlockableItem? NextStep(IEnumerable<UnlockableItem> steps) => steps
        .Where(i => !i.IsUnlocked && i._placement is { } z && z.IsActive && z.IsShowed)
        .OrderBy(i => i._price)
        .FirstOrDefault();

    /// <summary>The cheapest upgrade whose office is open, that the balance covers and the rule allows, or null.</summary>
    public static UpgradableItem? UpgradeToBuy(IEnumerable<UpgradableItem> upgrades, IReadOnlyList<UnlockableItem> steps, int money)
    {
        int waiting = NextStep(steps)?._price ?? 0;
        var item = upgrades
            .Where(u => u.IsActive && !u.IsAtMaxLevel && u._buttonBuy?.Button is { Interactable: true } && u._currentPrice <= money)
            .Where(u => waiting == 0 || u._currentPrice <= money - waiting || u._currentPrice <= waiting * SmallShare)
            .OrderBy(u => u._currentPrice)
            .FirstOrDefault();
        return item != null && OfficeIsOpen(item, steps) ? item : null;
    }

    // The upgrades wait behind their office: the staff's behind the HR office, the rest behind the upgrade office.
    private static bool OfficeIsOpen(UpgradableItem item, IReadOnlyList<UnlockableItem> steps)
    {
        var office = item._id == RestaurantProgression.Hiring.Id ? RestaurantProgression.HrOffice : RestaurantProgression.UpgradeOffice;
        return steps.Any(s => s._id == office.Id && s.IsUnlocked);
    }
}
