using System.Globalization;

namespace Desktop.Bench;

/// <summary>Timings of one measure, with their median and 99th percentile.</summary>
internal sealed class Samples
{
    private readonly List<double> _values = [];
    private bool _sorted;

    public int Count => _values.Count;

    public void Add(double value)
    {
        _values.Add(value);
        _sorted = false;
    }

    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);
    public double Mean => _values.Count == 0 ? 0 : _values.Average();

    /// <summary>The value below which the share <paramref name="p"/> of the samples lie (nearest rank).</summary>
    public double Percentile(double p)
    {
        if (_values.Count == 0) return 0;
        if (!_sorted)
        {
            _values.Sort();
            _sorted = true;
        }
        return _values[Math.Clamp((int)Math.Ceiling(p * _values.Count) - 1, 0, _values.Count - 1)];
    }

    public static string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
}
