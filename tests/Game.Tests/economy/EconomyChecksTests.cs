/*
 * Pins the messages that economy components log when a part they are set to use is missing. Each
 * test builds a component with chosen gaps, steps one frame so that its check has run, and
 * compares the whole log, in order, with the expected lines, so a surplus message fails as surely
 * as a missing one. Expected messages are packed into one string with bars between them, because
 * attribute arguments are easier to read that way, and Lines unpacks them.
 */
using Engine.Core;
using Velmora;

namespace Game.Tests.Economy;

public class EconomyChecksTests
{
    /// <summary>
    /// A zero delay is an error and a missing bar is a warning, and each counts only when its
    /// feature is on: the last row has a delay of 0 with the delay switched off and stays silent.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, false, true, "", "Placement: time delay is 0.")]
    [InlineData(true, 0.1f, true, false, "Placement: progress bar is null.", "")]
    [InlineData(false, 0f, true, true, "", "")]
    public void Placement_reports_a_zero_delay_and_a_missing_bar(bool useDelay, float delay, bool useBar, bool hasBar, string error, string warning)
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        // The fields are filled in within the build scope, before the frame in which the results
        // are read.
        using (f.Scene.BeginBuild())
        {
            var zone = f.Add<Placement>("Zone");
            zone._useDelay = useDelay;
            zone._delayTime = delay;
            zone._useProgressBar = useBar;
            if (hasBar) zone._progressBar = f.Add<ProgressBar>("Bar");
        }
        f.Step();
        Assert.Equal(Lines(error), f.Errors);
        Assert.Equal(Lines(warning), f.Warnings);
    }

    /// <summary>
    /// Each use flag guards its own part. The first row lacks all three parts but reports the
    /// placement alone, since the other flags are off; the second has all flags on and fixes the
    /// order of messages: placement, button, price text.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, false, false, "Unlockable Item: placement is null.")]
    [InlineData(true, false, true, false, true, false, "Unlockable Item: placement is null.|Unlockable Item: button buy is null.|Unlockable Item: price text is null.")]
    [InlineData(false, false, true, false, false, false, "Unlockable Item: button buy is null.")]
    [InlineData(false, false, false, false, true, false, "Unlockable Item: price text is null.")]
    [InlineData(true, true, true, true, true, true, "")]
    public void UnlockableItem_reports_each_missing_part_it_is_set_to_use(
        bool usePlacement, bool hasPlacement, bool useButton, bool hasButton, bool usePriceText, bool hasPriceText, string error)
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        f.BuildCore(extra: g =>
        {
            var item = g.Add<UnlockableItem>("Item");
            item._usePlacement = usePlacement;
            if (hasPlacement) item._placement = g.Add<Placement>("Zone");
            item._useButtonBuy = useButton;
            if (hasButton) item._buttonBuy = UnlockableItemTests.MakeButtonBuy(g.Scene);
            item._usePriceText = usePriceText;
            if (hasPriceText) item._priceText = g.Add<Engine.Interface.Text>("Label");
        });
        f.Step();
        Assert.Equal(Lines(error), f.Errors);
    }

    /// <summary>
    /// The messages carry the "Unlockable Item" title although the component is an UpgradableItem.
    /// The button is reported as missing without this test setting any flag for it, while the bar
    /// is reported only when _useProgressBar is on.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "Unlockable Item: button buy is null.")]
    [InlineData(true, true, false, "Unlockable Item: progress bar is null.")]
    [InlineData(true, false, false, "")]
    public void UpgradableItem_reports_under_the_unlockable_title(bool hasButton, bool useBar, bool hasBar, string error)
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        f.BuildCore(extra: g =>
        {
            var item = g.Add<UpgradableItem>("Item");
            if (hasButton) item._buttonBuy = UnlockableItemTests.MakeButtonBuy(g.Scene);
            item._useProgressBar = useBar;
            if (hasBar) item._progressBar = g.Add<ProgressBarWithItems>("Pips");
        });
        f.Step();
        Assert.Equal(Lines(error), f.Errors);
    }

    /// <summary>
    /// Label and icon are checked independently, label first, so an absent label does not hide the
    /// message about the icon.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Button Buy: text is null.|Button Buy: resources icon null.")]
    [InlineData(true, false, "Button Buy: resources icon null.")]
    [InlineData(true, true, "")]
    public void ButtonBuy_reports_its_missing_label_and_icon(bool hasText, bool hasIcon, string errors)
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        using (f.Scene.BeginBuild())
        {
            var buy = f.Add<ButtonBuy>("Buy");
            if (hasText) buy._text = f.Add<Engine.Interface.Text>("Text");
            if (hasIcon) buy._resourceIcon = f.Scene.CreateObject("Icon");
        }
        f.Step();
        Assert.Equal(Lines(errors), f.Errors);
    }

    [Fact]
    public void Checks_stay_silent_when_warnings_are_off()
    {
        TestSystems.ResetStatics();
        var f = new GameFixture(showWarnings: false);
        using (f.Scene.BeginBuild())
        {
            // Other tests here show a bare ButtonBuy logging errors and a Placement without its
            // bar logging a warning, so the silence comes from showWarnings: false, which holds
            // back errors as well as warnings.
            f.Add<ButtonBuy>("Buy");
            f.Add<BuyableItem>("Buyable");
            var zone = f.Add<Placement>("Zone");
            zone._useDelay = true;
            zone._useProgressBar = true;
        }
        f.Step();
        Assert.Empty(f.Errors);
        Assert.Empty(f.Warnings);
    }

    /// <summary>
    /// Splitting an empty string would give one empty entry, which does not equal an empty log, so
    /// that case returns an empty array. "a|b" gives two lines.
    /// </summary>
    private static string[] Lines(string joined) => joined.Length == 0 ? [] : joined.Split('|');
}
