namespace Engine.Animation;

/// <summary>
/// An animator's parameters of one kind, by name. There are only a handful per animator and their
/// names are nearly always the same string literals, so a short list looked through by reference
/// first beats hashing the name on every read and write (people are posed from several every frame).
/// Names compare as ordinal text, as a dictionary's would.
/// </summary>
internal sealed class ParameterTable<T>
{
    private string[] _names = new string[4];
    private T[] _values = new T[4];
    private int _count;

    public bool TryGetValue(string name, out T value)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            value = default!;
            return false;
        }
        value = _values[i];
        return true;
    }

    public T GetValueOrDefault(string name)
    {
        int i = IndexOf(name);
        return i < 0 ? default! : _values[i];
    }

    public void Set(string name, T value)
    {
        int i = IndexOf(name);
        if (i >= 0)
        {
            _values[i] = value;
            return;
        }
        if (_count == _names.Length)
        {
            Array.Resize(ref _names, _count * 2);
            Array.Resize(ref _values, _count * 2);
        }
        _names[_count] = name;
        _values[_count] = value;
        _count++;
    }

    private int IndexOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        for (int i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_names[i], name)) return i;
        }
        for (int i = 0; i < _count; i++)
        {
            if (string.Equals(_names[i], name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }
}
