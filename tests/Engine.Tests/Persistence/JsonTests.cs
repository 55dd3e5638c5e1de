/*
 * Pins the text that Json writes and the two ways it reads: TryDeserialize, which refuses a text
 * at the first thing wrong, and TryDeserializeSalvaging, which keeps what it can and notes each
 * change in a list. The small private records below supply the members, and their declaration
 * order and starting values are part of what is expected. Salvaged results are mostly compared by
 * serializing them again, so those cases lean on the writer tests.
 */
using Engine.Persistence;

namespace Engine.Tests.Persistence;

public class JsonTests
{
    // Declared neither alphabetically nor grouped by kind, with an auto-property among the fields.
    private sealed class Shuffled
    {
        public int Zebra = 1;
        public bool Apple = true;
        public string Mango { get; set; } = "m";
        /// <summary>
        /// May be null, yet is written as [], so a null list does not come back as null from a
        /// round trip.
        /// </summary>
        public int[]? Counts;
        public List<Entry> Entries = [];
        public int Banana;
    }

    private sealed class Entry
    {
        public int Id;
        public bool IsUnlocked;
    }

    /// <summary>
    /// Second is declared before First so that alphabetical order would show up as a failure.
    /// </summary>
    private class Base
    {
        public int Second = 2;
        public int First = 1;
    }

    private sealed class Derived : Base
    {
        public int Own = 3;
    }

    /// <summary>
    /// The starting values differ from the defaults of their types, so a member left alone (Level
    /// 4) can be told from one that was zeroed (Level 0).
    /// </summary>
    private sealed class Defaults
    {
        public bool Sounds = true;
        public int Level = 4;
        public string Name = "fresh";
        public List<int> Items = [9];
    }

    private sealed class Numbers
    {
        public float Speed;
        public double Exact;
        public long Big;
    }

    [Fact]
    public void Members_are_written_in_declaration_order_without_spaces()
    {
        var value = new Shuffled { Counts = [3, 4], Entries = [new Entry { Id = 7, IsUnlocked = true }] };

        Assert.Equal(
            "{\"Zebra\":1,\"Apple\":true,\"Mango\":\"m\",\"Counts\":[3,4],\"Entries\":[{\"Id\":7,\"IsUnlocked\":true}],\"Banana\":0}",
            Json.Serialize(value));
    }

    [Fact]
    public void Base_class_members_come_before_the_derived_ones()
    {
        Assert.Equal("{\"Second\":2,\"First\":1,\"Own\":3}", Json.Serialize(new Derived()));
    }

    [Fact]
    public void Null_lists_are_written_as_empty_arrays()
    {
        // The null! only quiets the compiler; Entries really is null when it is written.
        var value = new Shuffled { Counts = null, Entries = null! };

        string text = Json.Serialize(value);

        Assert.Contains("\"Counts\":[],\"Entries\":[]", text);
    }

    [Fact]
    public void A_round_trip_gives_back_every_member()
    {
        // The quote and the line break in Mango must be escaped on writing and restored on
        // reading.
        var value = new Shuffled { Zebra = -5, Apple = false, Mango = "q\"uote\n", Counts = [1], Entries = [new Entry { Id = 2 }], Banana = int.MaxValue };

        Assert.True(Json.TryDeserialize<Shuffled>(Json.Serialize(value), out var read, out _));

        // These classes have no value equality, so the two records are compared through their
        // text.
        Assert.Equal(Json.Serialize(value), Json.Serialize(read));
    }

    [Fact]
    public void Floats_and_doubles_keep_full_precision()
    {
        var value = new Numbers { Speed = 0.1f, Exact = 1.0 / 3.0, Big = long.MinValue };

        Assert.True(Json.TryDeserialize<Numbers>(Json.Serialize(value), out var read, out _));

        // Compared without a tolerance: the text must carry enough digits to give back the very
        // same value.
        Assert.Equal(value.Speed, read.Speed);
        Assert.Equal(value.Exact, read.Exact);
        Assert.Equal(value.Big, read.Big);
    }

    [Fact]
    public void Missing_members_keep_the_new_record_values_and_extra_members_are_ignored()
    {
        // The error text is passed as the assertion's message, so a refusal explains itself in the
        // test output.
        Assert.True(Json.TryDeserialize<Defaults>("{\"Level\":2,\"Unknown\":{\"deep\":[1,2]},\"Other\":\"x\"}", out var read, out string? error), error);

        Assert.Equal(2, read.Level);
        Assert.True(read.Sounds);
        Assert.Equal("fresh", read.Name);
        Assert.Equal([9], read.Items);
    }

    [Fact]
    public void Member_names_must_match_exactly()
    {
        Assert.True(Json.TryDeserialize<Defaults>("{\"level\":2}", out var read, out _));
        // "level" counts as an unknown member and is ignored, so the read succeeds and Level keeps
        // its 4.
        Assert.Equal(4, read.Level);
    }

    /// <summary>
    /// One bad member refuses the whole text, even where others could be read. The cases cover
    /// wrong kinds, a number too big for an int, text after the object, a trailing comma, a
    /// comment, and texts whose root is not an object.
    /// </summary>
    [Theory]
    [InlineData("{\"Level\":\"2\"}")]
    [InlineData("{\"Level\":2.5}")]
    [InlineData("{\"Level\":true}")]
    [InlineData("{\"Level\":null}")]
    [InlineData("{\"Level\":99999999999}")]
    [InlineData("{\"Sounds\":1}")]
    [InlineData("{\"Sounds\":\"true\"}")]
    [InlineData("{\"Name\":5}")]
    [InlineData("{\"Items\":5}")]
    [InlineData("{\"Items\":[\"a\"]}")]
    [InlineData("{\"Level\":2} garbage")]
    [InlineData("{\"Level\":2}}")]
    [InlineData("{\"Level\":2,}")]
    [InlineData("{\"Level\":2 /* note */}")]
    [InlineData("{\"Level\":")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData(null)]
    public void Wrong_kinds_and_broken_text_fail_with_a_message(string? text)
    {
        Assert.False(Json.TryDeserialize<Defaults>(text, out var read, out string? error));

        Assert.Null(read);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    // What the salvaging reader makes of each damaged text, written back out; every case costs notes.
    [Theory]
    [InlineData("{\"Level\":null,\"Name\":\"n\"}", "{\"Sounds\":true,\"Level\":4,\"Name\":\"n\",\"Items\":[9]}")]
    [InlineData("{\"Level\":99999999999}", "{\"Sounds\":true,\"Level\":2147483647,\"Name\":\"fresh\",\"Items\":[9]}")]
    [InlineData("{\"Level\":-1e300}", "{\"Sounds\":true,\"Level\":-2147483648,\"Name\":\"fresh\",\"Items\":[9]}")]
    [InlineData("{\"Level\":2.9}", "{\"Sounds\":true,\"Level\":2,\"Name\":\"fresh\",\"Items\":[9]}")]
    [InlineData("{\"Sounds\":1,\"Level\":2}", "{\"Sounds\":true,\"Level\":2,\"Name\":\"fresh\",\"Items\":[9]}")]
    [InlineData("{\"Items\":[1,\"a\",null,3],\"Sounds\":false}", "{\"Sounds\":false,\"Level\":4,\"Name\":\"fresh\",\"Items\":[1,0,0,3]}")]
    [InlineData("{\"Name\":5,\"Items\":{}}", "{\"Sounds\":true,\"Level\":4,\"Name\":\"fresh\",\"Items\":[9]}")]
    [InlineData("{\"Level\":2,}", "{\"Sounds\":true,\"Level\":2,\"Name\":\"fresh\",\"Items\":[9]}")]
    [InlineData("{\"Level\":2} garbage", "{\"Sounds\":true,\"Level\":2,\"Name\":\"fresh\",\"Items\":[9]}")]
    [InlineData("{\"Level\":2 /* note */}", "{\"Sounds\":true,\"Level\":2,\"Name\":\"fresh\",\"Items\":[9]}")]
    [InlineData("{\"Sounds\":false,\"Items\":[5,6", "{\"Sounds\":false,\"Level\":4,\"Name\":\"fresh\",\"Items\":[5]}")]
    public void The_salvaging_reader_keeps_every_member_it_can_and_notes_each_change(string text, string expected)
    {
        var repairs = new List<string>();

        // Numbers out of range go to the nearest int (99999999999 becomes 2147483647) and
        // fractions are cut (2.9 becomes 2). Other bad members keep their starting value, while a
        // bad number in a list becomes 0 so that later ones keep their places. In "[5,6" the 6 is
        // dropped, since more digits may have followed.
        Assert.True(Json.TryDeserializeSalvaging<Defaults>(text, out var read, repairs, out string? error), error);

        Assert.Equal(expected, Json.Serialize(read));
        Assert.NotEmpty(repairs);
    }

    /// <summary>
    /// A bare word leaves a member at its starting value and becomes 0 inside a number list.
    /// "False" with a capital is such a word, so Sounds stays true, whereas NaN inside quotes is
    /// ordinary text.
    /// </summary>
    [Theory]
    [InlineData("{\"Level\":NaN,\"Name\":\"n\",\"Items\":[1]}", "{\"Sounds\":true,\"Level\":4,\"Name\":\"n\",\"Items\":[1]}")]
    [InlineData("{\"Sounds\":false,\"Items\":[1,Infinity,-Infinity,4],\"Name\":\"n\"}", "{\"Sounds\":false,\"Level\":4,\"Name\":\"n\",\"Items\":[1,0,0,4]}")]
    [InlineData("{\"Sounds\":False,\"Level\":2,\"Name\":\"NaN stays text\"}", "{\"Sounds\":true,\"Level\":2,\"Name\":\"NaN stays text\",\"Items\":[9]}")]
    [InlineData("{\"Level\":undefined,\"Name\":\"n\",\"Items\":[1e2]}", "{\"Sounds\":true,\"Level\":4,\"Name\":\"n\",\"Items\":[100]}")]
    public void A_bare_word_costs_only_its_own_value_and_the_text_after_it_is_read_whole(string text, string expected)
    {
        var repairs = new List<string>();

        Assert.True(Json.TryDeserializeSalvaging<Defaults>(text, out var read, repairs, out string? error, out bool lostTail), error);

        Assert.Equal(expected, Json.Serialize(read));
        // The reader got past the bare word to the end, so nothing counts as cut off.
        Assert.False(lostTail);
        Assert.Contains(repairs, r => r.Contains("bare", StringComparison.Ordinal));
    }

    /// <summary>
    /// A cut text and one with something after the object both count as a lost tail; a value of the
    /// wrong kind does not, because the text was still read to its end.
    /// </summary>
    [Theory]
    [InlineData("{\"Sounds\":false,\"Items\":[5,6", true)]
    [InlineData("{\"Level\":2} garbage", true)]
    [InlineData("{\"Level\":\"two\"}", false)]
    public void The_reader_tells_whether_the_text_lost_its_tail(string text, bool lost)
    {
        Assert.True(Json.TryDeserializeSalvaging<Defaults>(text, out _, [], out _, out bool lostTail));
        Assert.Equal(lost, lostTail);
    }

    [Fact]
    public void A_list_entry_with_a_bad_member_is_dropped_whole_and_properties_are_read_too()
    {
        var repairs = new List<string>();
        // The five notes are the number in Mango, the null entry, the entry with a text Id, the
        // entry with a number for IsUnlocked, and 2.5 cut to 2. Unlike bad numbers, bad records
        // are removed and not replaced, so only Id 1 is left.
        string text = "{\"Mango\":7,\"Entries\":[{\"Id\":1,\"IsUnlocked\":true},null,{\"Id\":\"x\",\"IsUnlocked\":true},{\"Id\":2,\"IsUnlocked\":1}],\"Counts\":[1,2.5]}";

        Assert.True(Json.TryDeserializeSalvaging<Shuffled>(text, out var read, repairs, out _));

        Assert.Equal("m", read.Mango);
        Assert.Equal(1, Assert.Single(read.Entries).Id);
        Assert.Equal([1, 2], read.Counts!);
        Assert.Equal(5, repairs.Count);
    }

    /// <summary>
    /// An object that is cut before its first value, as in {"Level":, holds nothing to keep and is
    /// refused like a text with no object. The list of repairs then stays empty, and the reason is
    /// given in the error alone.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("[1]")]
    [InlineData("null")]
    [InlineData("\"text\"")]
    [InlineData("{\"Level\":")]
    [InlineData(null)]
    public void The_salvaging_reader_refuses_text_with_no_record_in_it(string? text)
    {
        var repairs = new List<string>();

        Assert.False(Json.TryDeserializeSalvaging<Defaults>(text, out var read, repairs, out string? error));

        Assert.Null(read);
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.Empty(repairs);
    }

    [Fact]
    public void Whitespace_around_the_text_is_fine()
    {
        Assert.True(Json.TryDeserialize<Defaults>("  \n{ \"Level\" : 1 }\n ", out var read, out _));
        Assert.Equal(1, read.Level);
    }
}
