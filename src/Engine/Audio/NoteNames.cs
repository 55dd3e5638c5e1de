namespace Engine.Audio;

/// <summary>Reads note names: a letter A-G, an optional # or b, and an octave (C4 is middle C).</summary>
public static class NoteNames
{
    private static readonly int[] _semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>The MIDI number of the note; a malformed name throws with a message saying which.</summary>
    public static int Parse(string note)
    {
        if (!TryParse(note, out int midi)) throw new FormatException($"'{note}' is not a note name (expected e.g. C4, F#3 or Bb5).");
        return midi;
    }

    public static bool TryParse(string? note, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(note) || note.Length < 2) return false;
        char letter = char.ToUpperInvariant(note[0]);
        if (letter is < 'A' or > 'G') return false;
        int semitone = _semitones[letter - 'A'];
        int at = 1;
        if (note[at] == '#') { semitone++; at++; }
        else if (note[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(note.AsSpan(at), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave)) return false;
        if (octave is < -1 or > 9) return false;
        midi = (octave + 1) * 12 + semitone;
        return true;
    }
}
