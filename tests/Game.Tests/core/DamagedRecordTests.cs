/*
 * Damages a known good record in one place, loads it through SaveSystem and compares the result,
 * serialized again, with the text expected after mending. Whole records are compared, so a repair
 * that disturbs a neighbouring value fails too. Load puts the text in the store before the core is
 * built, and AssertKeptAsideAndReportedOnce then looks at the store and the warnings for the raw
 * copy, the mended record and the single log line.
 */
using Engine.Persistence;
using Quorvane_Components.Scripts.Components;
using Velmora;

namespace Game.Tests.Core;

/// <summary>
/// A save record with one stray value keeps the rest of the player's progress: the value is mended,
/// the original text is kept aside, and one log line says so.
/// </summary>
public class DamagedRecordTests
{
    // Progress worth keeping: money, levels, hires, the tutorial, two bought steps and an upgrade.
    private static readonly string _good = Json.Serialize(new PlayerData
    {
        Sounds = false,
        GameStartPriceGiven = true,
        ResourcesCounts = [500],
        PlayerSpeedLevel = 2,
        EmployeeCount = 1,
        TutorialNumber = 4,
        UnlockableItemsData = [new UnlockableItemData { Id = 1, IsUnlocked = true }, new UnlockableItemData { Id = 3, IsUnlocked = true }],
        UpgradableItemsData = [new UpgradableItemData { Id = 100, UpgradeLevel = 2 }],
    });

    /// <summary>
    /// Each row gives a name, a piece of the good record, its damaged form and its mended form.
    /// Numbers are held between 0 and 2147483647 and lose their fraction, so 2.9 becomes 2; a
    /// number that cannot be read becomes 0, and an unreadable Sounds becomes true. List entries
    /// that are null or text are dropped, as is an unlock entry with a bad id or flag. An upgrade
    /// entry survives a level of -1, which becomes 0, but not a bare NaN.
    /// </summary>
    [Theory]
    [InlineData("negative money", "[500]", "[-50]", "[0]")]
    [InlineData("money beyond 32 bits", "[500]", "[5000000000]", "[2147483647]")]
    [InlineData("money as text", "[500]", "[500,\"7\"]", "[500,0]")]
    [InlineData("a null money slot", "[500]", "[null,500]", "[0,500]")]
    [InlineData("negative level", "\"PlayerSpeedLevel\":2", "\"PlayerSpeedLevel\":-3", "\"PlayerSpeedLevel\":0")]
    [InlineData("level as text", "\"PlayerSpeedLevel\":2", "\"PlayerSpeedLevel\":\"fast\"", "\"PlayerSpeedLevel\":0")]
    [InlineData("level with a fraction", "\"PlayerSpeedLevel\":2", "\"PlayerSpeedLevel\":2.9", "\"PlayerSpeedLevel\":2")]
    [InlineData("count below 32 bits", "\"TutorialNumber\":4", "\"TutorialNumber\":-9999999999", "\"TutorialNumber\":0")]
    [InlineData("negative hires", "\"EmployeeCount\":1", "\"EmployeeCount\":-1", "\"EmployeeCount\":0")]
    [InlineData("switch as a number", "\"Sounds\":false", "\"Sounds\":0", "\"Sounds\":true")]
    [InlineData("null unlock entry", "\"UnlockableItemsData\":[", "\"UnlockableItemsData\":[null,", "\"UnlockableItemsData\":[")]
    [InlineData("unlock entry as text", "\"UnlockableItemsData\":[", "\"UnlockableItemsData\":[\"x\",", "\"UnlockableItemsData\":[")]
    [InlineData("unlock flag as text", ",{\"Id\":3,\"IsUnlocked\":true}", ",{\"Id\":3,\"IsUnlocked\":\"yes\"}", "")]
    [InlineData("unlock id as text", ",{\"Id\":3,\"IsUnlocked\":true}", ",{\"Id\":\"3\",\"IsUnlocked\":true}", "")]
    [InlineData("null upgrade entry", "\"UpgradableItemsData\":[", "\"UpgradableItemsData\":[null,", "\"UpgradableItemsData\":[")]
    [InlineData("negative upgrade level", "\"UpgradeLevel\":2", "\"UpgradeLevel\":-1", "\"UpgradeLevel\":0")]
    [InlineData("upgrade list not a list", "[{\"Id\":100,\"UpgradeLevel\":2}]", "{\"Id\":100}", "[]")]
    // A bare word costs its own value only, not everything after it.
    [InlineData("a bare NaN for money", "[500]", "[NaN]", "[0]")]
    [InlineData("a bare NaN for a level", "\"PlayerSpeedLevel\":2", "\"PlayerSpeedLevel\":NaN", "\"PlayerSpeedLevel\":0")]
    [InlineData("a bare -Infinity for hires", "\"EmployeeCount\":1", "\"EmployeeCount\":-Infinity", "\"EmployeeCount\":0")]
    [InlineData("a bare word for a switch", "\"Sounds\":false", "\"Sounds\":False", "\"Sounds\":true")]
    [InlineData("a bare NaN for an upgrade level", "{\"Id\":100,\"UpgradeLevel\":2}", "{\"Id\":100,\"UpgradeLevel\":NaN}", "")]
    public void A_stray_value_is_mended_and_the_rest_of_the_record_kept(string fault, string part, string damagedPart, string mendedPart)
    {
        // Replace does nothing when the piece is not found, and the row would then load an
        // undamaged record; this catches a changed record format.
        Assert.Contains(part, _good);
        string damaged = _good.Replace(part, damagedPart, StringComparison.Ordinal);
        string mended = _good.Replace(part, mendedPart, StringComparison.Ordinal);

        var (f, save) = Load(damaged);

        // The fault's name is paired with the record only so that a failure says which row it was.
        Assert.Equal((fault, mended), (fault, Json.Serialize(save.Data)));
        AssertKeptAsideAndReportedOnce(f, damaged, mended);
        Assert.Contains("everything else was kept", Assert.Single(f.Warnings, w => w.StartsWith("Save System:")));
    }

    [Theory]
    [InlineData("cut in an unlock entry", "{\"Id\":3,\"IsUn", "[{\"Id\":1,\"IsUnlocked\":true}],\"UpgradableItemsData\":[]}")]
    [InlineData("cut after a list entry", "{\"Id\":3,\"IsUnlocked\":true},", "[{\"Id\":1,\"IsUnlocked\":true},{\"Id\":3,\"IsUnlocked\":true}],\"UpgradableItemsData\":[]}")]
    [InlineData("cut in the upgrade list", "{\"Id\":3,\"IsUnlocked\":true}],\"UpgradableItemsData\":[{\"Id\":10", "[{\"Id\":1,\"IsUnlocked\":true},{\"Id\":3,\"IsUnlocked\":true}],\"UpgradableItemsData\":[]}")]
    public void A_record_cut_short_keeps_every_member_and_entry_before_the_cut(string fault, string cutAfter, string mendedLists)
    {
        // Keeps everything up to the first list and rebuilds the rest by hand, which relies on the
        // unlock and upgrade lists being the last two members written. Despite its name, cutAfter
        // is the last text before the cut. In the first row entry 3 breaks off inside a key, so it
        // is dropped, entry 1 stays and the upgrade list, not reached, comes back empty. In the
        // third, id 100 is cut to 10, and the half entry must not survive as upgrade 10.
        string head = _good[.._good.IndexOf("\"UnlockableItemsData\":[", StringComparison.Ordinal)] + "\"UnlockableItemsData\":";
        string damaged = head + "[{\"Id\":1,\"IsUnlocked\":true}," + cutAfter;
        string mended = head + mendedLists;

        var (f, save) = Load(damaged);

        Assert.Equal((fault, mended), (fault, Json.Serialize(save.Data)));
        AssertKeptAsideAndReportedOnce(f, damaged, mended);
        // What stood after the cut is gone, and the line must not claim otherwise.
        string line = Assert.Single(f.Warnings, w => w.StartsWith("Save System:"));
        Assert.DoesNotContain("everything else was kept", line);
        Assert.Contains("everything before the damage was kept", line);
    }

    [Fact]
    public void Bytes_that_are_not_text_after_the_record_keep_all_of_it()
    {
        // Takes off the closing brace and puts a comma, three junk characters and the brace back.
        // Each member is complete before the junk begins, so the mended record equals the good
        // one.
        string damaged = _good[..^1] + ",\u0000\u0007\ufffd}";

        var (f, save) = Load(damaged);

        Assert.Equal(_good, Json.Serialize(save.Data));
        AssertKeptAsideAndReportedOnce(f, damaged, _good);
    }

    [Fact]
    public void A_sound_record_is_loaded_without_a_word_or_a_copy()
    {
        var (f, save) = Load(_good);

        Assert.Equal(_good, Json.Serialize(save.Data));
        // The copy belongs to a repair only; made on an ordinary load, it could overwrite one kept
        // from real damage.
        Assert.False(f.Store.HasKey(SaveSystem.DamagedKeyPrefix));
        Assert.DoesNotContain(f.Warnings, w => w.StartsWith("Save System"));
    }

    [Fact]
    public void The_log_line_names_a_few_repairs_and_counts_the_rest()
    {
        // Six bad entries go in ahead of the good ones. With "and 2 more" in the line, four
        // repairs are named and the rest only counted.
        string damaged = _good.Replace("\"UnlockableItemsData\":[", "\"UnlockableItemsData\":[null,null,\"a\",\"b\",\"c\",\"d\",", StringComparison.Ordinal);

        var (f, _) = Load(damaged);

        string line = Assert.Single(f.Warnings, w => w.StartsWith("Save System:"));
        Assert.Contains("and 2 more", line);
        Assert.DoesNotContain('\n', line);
    }

    private static (GameFixture f, SaveSystem save) Load(string stored)
    {
        var f = new GameFixture();
        // The record has to be in the store before BuildCore, which creates the save system that
        // reads it.
        f.Store.SetString(SaveSystem.DataKey, stored);
        var (save, _) = f.BuildCore();
        return (f, save);
    }

    private static void AssertKeptAsideAndReportedOnce(GameFixture f, string damaged, string mended)
    {
        Assert.Equal(damaged, f.Store.GetString(SaveSystem.DamagedKeyPrefix));
        // The mended text is already stored at this point, though no test here asks for a save, so
        // the next load would start from the repaired record.
        Assert.Equal(mended, f.Store.GetString(SaveSystem.DataKey));
        Assert.Contains("mended", Assert.Single(f.Warnings, w => w.StartsWith("Save System:")));
    }
}
