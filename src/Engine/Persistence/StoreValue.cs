namespace Engine.Persistence;

/// <summary>
/// One value of the key-value store with its kind: a string, a 32-bit integer or a float. Only the
/// member matching <see cref="Kind"/> carries the value.
/// </summary>
public readonly struct StoreValue
{
    private StoreValue(StoreValueKind kind, string text, int integer, float number)
    {
        Kind = kind;
        Text = text;
        Integer = integer;
        Number = number;
    }

    public StoreValueKind Kind { get; }

    /// <summary>The text of a string value ("" for the other kinds).</summary>
    public string Text { get; }

    /// <summary>The number of an integer value (0 for the other kinds).</summary>
    public int Integer { get; }

    /// <summary>The number of a float value (0 for the other kinds).</summary>
    public float Number { get; }

    public static StoreValue Of(string text) => new(StoreValueKind.String, text ?? "", 0, 0f);

    public static StoreValue Of(int integer) => new(StoreValueKind.Int, "", integer, 0f);

    public static StoreValue Of(float number) => new(StoreValueKind.Float, "", 0, number);

    /// <summary>True when both have the same kind and exactly the same value (floats compared bit for bit).</summary>
    public bool SameAs(StoreValue other) => Kind == other.Kind && Kind switch
    {
        StoreValueKind.String => string.Equals(Text, other.Text, StringComparison.Ordinal),
        StoreValueKind.Int => Integer == other.Integer,
        _ => BitConverter.SingleToInt32Bits(Number) == BitConverter.SingleToInt32Bits(other.Number),
    };

    public override string ToString() => Kind switch
    {
        StoreValueKind.String => $"\"{Text}\"",
        StoreValueKind.Int => Integer.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => StoreFileFormat.FormatFloat(Number),
    };
}
