namespace Engine.Audio;

/// <summary>
/// A tiny step sequencer that renders a looping tune. The loop is <see cref="Steps"/> steps long
/// at a tempo; tracks are written as text, one token per step, and a track shorter than the loop
/// repeats. Notes ringing past the end continue at the start, so the clip loops without a seam.
/// <para>Note tracks: a note name ("C5", "F#4", "Bb3"), a chord ("C4+E4+G4"), "." for a rest and
/// "-" to hold the previous note one step longer; "|" marks bars and is skipped.</para>
/// <para>Drum tracks: one character per step, "x" a hit, "o" a soft hit, "." nothing; spaces and
/// "|" are skipped.</para>
/// </summary>
public sealed class StepSequencer
{
    private readonly List<(int Step, int Length, float[] Hz, Instrument Instrument, float Gain)> _notes = [];
    private readonly List<(int Step, Drum Drum, float Volume)> _hits = [];

    /// <summary>An empty loop of <paramref name="steps"/> steps, <paramref name="stepsPerBeat"/> to a beat (2 = eighth notes).</summary>
    public StepSequencer(float beatsPerMinute, int steps, int stepsPerBeat = 2, int sampleRate = ClipSynth.DefaultSampleRate)
    {
        if (!(beatsPerMinute > 0) || steps <= 0 || stepsPerBeat <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(beatsPerMinute), $"A tune needs a positive tempo and step counts (got {beatsPerMinute} bpm, {steps} steps, {stepsPerBeat} per beat).");
        }
        Steps = steps;
        SampleRate = sampleRate;
        StepSeconds = 60f / beatsPerMinute / stepsPerBeat;
    }

    public int Steps { get; }
    public int SampleRate { get; }
    /// <summary>Seconds per step.</summary>
    public float StepSeconds { get; }
    public float LengthSeconds => Steps * StepSeconds;

    /// <summary>Adds a note track; <paramref name="gain"/> scales the instrument's volume for this track.</summary>
    public StepSequencer AddNotes(string pattern, Instrument instrument, float gain = 1f)
    {
        var tokens = Tokens(pattern);
        if (tokens.Count == 0) return this;
        float[]? held = null;
        int heldStart = 0;
        for (int step = 0; step < Steps; step++)
        {
            string token = tokens[step % tokens.Count];
            if (token == "-" && held != null) continue;
            if (held != null) _notes.Add((heldStart, step - heldStart, held, instrument, gain));
            held = token is "." or "-" ? null : ParseChord(token);
            heldStart = step;
        }
        if (held != null) _notes.Add((heldStart, Steps - heldStart, held, instrument, gain));
        return this;
    }

    /// <summary>Adds a percussion track of x (hit), o (soft hit) and . (nothing) marks.</summary>
    public StepSequencer AddDrums(string pattern, Drum drum, float volume = 0.5f)
    {
        var marks = pattern.Where(c => c is not (' ' or '|' or '\t' or '\n' or '\r')).ToArray();
        if (marks.Length == 0) return this;
        for (int step = 0; step < Steps; step++)
        {
            char mark = marks[step % marks.Length];
            if (mark is 'x' or 'X') _hits.Add((step, drum, volume));
            else if (mark is 'o' or 'O') _hits.Add((step, drum, volume * 0.5f));
            else if (mark != '.') throw new FormatException($"Drum pattern mark '{mark}' is not x, o or '.'.");
        }
        return this;
    }

    /// <summary>Mixes every track into one loop of <see cref="LengthSeconds"/>.</summary>
    public float[] Render()
    {
        var mix = new float[Math.Max(1, ClipSynth.SampleCount(LengthSeconds, SampleRate))];
        var noteCache = new Dictionary<(Instrument, float, int), float[]>();
        foreach (var note in _notes)
        {
            float gate = note.Length * StepSeconds;
            foreach (float hz in note.Hz)
            {
                var key = (note.Instrument, hz, note.Length);
                if (!noteCache.TryGetValue(key, out var samples))
                {
                    samples = ClipSynth.Note(note.Instrument, hz, gate, SampleRate);
                    noteCache[key] = samples;
                }
                AddWrapped(mix, samples, StartOf(note.Step), note.Gain);
            }
        }
        var drumCache = new Dictionary<Drum, float[]>();
        foreach (var hit in _hits)
        {
            if (!drumCache.TryGetValue(hit.Drum, out var samples))
            {
                samples = DrumKit.Render(hit.Drum, SampleRate);
                drumCache[hit.Drum] = samples;
            }
            AddWrapped(mix, samples, StartOf(hit.Step), hit.Volume);
        }
        return mix;
    }

    /// <summary>Renders the loop and scales it so its loudest sample is <paramref name="peak"/>.</summary>
    public AudioClip RenderClip(string name, float peak = 0.7f) => new(name, ClipSynth.Normalize(Render(), peak), SampleRate);

    private int StartOf(int step) => ClipSynth.SampleCount(step * StepSeconds, SampleRate);

    private static void AddWrapped(float[] mix, float[] samples, int start, float gain)
    {
        int at = start;
        int done = 0;
        while (done < samples.Length)
        {
            at %= mix.Length;
            int count = Math.Min(samples.Length - done, mix.Length - at);
            for (int i = 0; i < count; i++) mix[at + i] += samples[done + i] * gain;
            done += count;
            at += count;
        }
    }

    private static List<string> Tokens(string pattern) =>
        pattern.Split((char[])[' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToList();

    private static float[] ParseChord(string token) => token.Split('+').Select(ClipSynth.Hz).ToArray();
}
