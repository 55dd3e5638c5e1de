namespace Velmora;

/// <summary>
/// Reads a per-level tuning table (speed per level, capacity per level). A level past the end of a
/// short table takes the last entry instead of failing, and the caller is told so it can log it.
/// </summary>
internal static class LevelTable
{
    /// <summary>
    /// The entry at <paramref name="level"/>; a negative level reads entry 0, a level past the end
    /// reads the last entry, and an empty table gives <paramref name="fallback"/>. Returns false in
    /// the last two cases.
    /// </summary>
    public static bool TryRead<T>(T[]? table, int level, T fallback, out T value)
    {
        if (table == null || table.Length == 0)
        {
            value = fallback;
            return false;
        }
        if (level >= table.Length)
        {
            value = table[^1];
            return false;
        }
        value = table[Math.Max(0, level)];
        return true;
    }

    /// <summary>How many entries the table has, for messages.</summary>
    public static int Count<T>(T[]? table) => table?.Length ?? 0;
}
