namespace Engine.Audio;

/// <summary>Walks an <see cref="Envelope"/> one sample at a time without calling exp per sample.</summary>
internal struct EnvelopeCursor
{
    private readonly int _attack;
    private readonly int _gate;
    private readonly int _release;
    private readonly float _sustain;
    private readonly double _decayStep;
    private double _decay;
    private int _index;

    public EnvelopeCursor(Envelope envelope, float gateSeconds, int sampleRate)
    {
        _attack = Math.Max(0, (int)(envelope.Attack * sampleRate));
        _gate = Math.Max(1, (int)(gateSeconds * sampleRate));
        _release = Math.Max(1, (int)(envelope.Release * sampleRate));
        _sustain = envelope.Decay > 0 ? Math.Clamp(envelope.Sustain, 0f, 1f) : 1f;
        _decayStep = envelope.Decay > 0 ? Math.Exp(-1.0 / (envelope.Decay * sampleRate)) : 1.0;
        _decay = 1.0;
        _index = 0;
    }

    /// <summary>Samples from the start of the note to the end of its release.</summary>
    public readonly int Length => _gate + _release;

    /// <summary>How far the fall after the attack has come: 1 at its start, toward 0 after.</summary>
    public readonly float DecayProgress => (float)_decay;

    public float Next()
    {
        int i = _index++;
        float level;
        if (i < _attack)
        {
            level = i / (float)_attack;
        }
        else
        {
            level = _sustain + (1f - _sustain) * (float)_decay;
            _decay *= _decayStep;
        }
        if (i >= _gate) level *= Math.Max(0f, 1f - (i - _gate) / (float)_release);
        return level;
    }
}
