using Engine.Audio;

namespace Game.Effects;

/// <summary>
/// The burst over a bought step: confetti and sparkles thrown up and out from where the step
/// opens, the sparkles fast and twinkling, the confetti fluttering down on the air, all shrinking
/// away within <see cref="Seconds"/>, with a soft pop. Each burst takes the pieces that have rested
/// longest, so two purchases close together both show. The pieces live in world space; a piece at
/// rest is switched off (the builder makes them so). It keeps its own random numbers, so a purchase changes nothing else in
/// the game's run.
/// </summary>
public sealed class PurchaseBurst : Component
{
    public const float Seconds = 1.5f;
    public const float Gravity = 9f;
    public const float ShrinkSeconds = 0.35f;

    /// <summary>How fast fluttering confetti may fall, in metres per second.</summary>
    public const float ConfettiFall = 1.3f;

    public List<Transform> _confetti = [];
    public List<Transform> _sparkles = [];
    public int _confettiPerBurst = 22;
    public int _sparklesPerBurst = 8;
    public float _outSpeed = 3.2f;
    public float _upSpeed = 5.5f;
    public AudioSource? _pop;

    private readonly SeededRandom _random = new(2024);
    private Piece[] _confettiState = [];
    private Piece[] _sparkleState = [];
    private int _nextConfetti;
    private int _nextSparkle;

    private struct Piece
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Vector3 Spin;
        public Vector3 Angles;
        public float Floor;
        public float Age;
        public bool Flying;
    }

    /// <summary>Pieces in the air now.</summary>
    public int Flying => _confettiState.Count(p => p.Flying) + _sparkleState.Count(p => p.Flying);

    /// <summary>Throws a burst up from <paramref name="at"/> (a point on the floor, in world space).</summary>
    public void Play(Vector3 at)
    {
        Prepare();
        _nextConfetti = Launch(_confetti, _confettiState, _nextConfetti, _confettiPerBurst, at, 1f);
        _nextSparkle = Launch(_sparkles, _sparkleState, _nextSparkle, _sparklesPerBurst, at, 1.35f);
        if (_pop is { IsActive: true } pop) pop.PlayOneShot(pop.Clip);
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        Advance(_confetti, _confettiState, dt, flutter: true);
        Advance(_sparkles, _sparkleState, dt, flutter: false);
    }

    private void Prepare()
    {
        if (_confettiState.Length != _confetti.Count) _confettiState = new Piece[_confetti.Count];
        if (_sparkleState.Length != _sparkles.Count) _sparkleState = new Piece[_sparkles.Count];
    }

    private int Launch(List<Transform> pieces, Piece[] state, int next, int count, Vector3 at, float speed)
    {
        if (pieces.Count == 0) return next;
        for (int k = 0; k < Math.Min(count, pieces.Count); k++)
        {
            int i = next % pieces.Count;
            next = (next + 1) % pieces.Count;
            float angle = _random.Range(0f, MathF.Tau), spread = _outSpeed * speed * _random.Range(0.45f, 1f);
            state[i] = new Piece
            {
                Position = at + new Vector3(0, 0.4f, 0),
                Velocity = new Vector3(MathF.Cos(angle) * spread, _upSpeed * speed * _random.Range(0.7f, 1f), MathF.Sin(angle) * spread),
                Spin = new Vector3(_random.Range(-720f, 720f), _random.Range(-720f, 720f), _random.Range(-720f, 720f)),
                Floor = at.Y + 0.02f,
                Flying = true,
            };
            pieces[i].GameObject.SetActive(true);
            Place(pieces[i], state[i], 1f);
        }
        return next;
    }

    private static void Advance(List<Transform> pieces, Piece[] state, float dt, bool flutter)
    {
        for (int i = 0; i < state.Length && i < pieces.Count; i++)
        {
            ref var p = ref state[i];
            if (!p.Flying) continue;
            p.Age += dt;
            if (p.Age >= Seconds)
            {
                p.Flying = false;
                pieces[i].GameObject.SetActive(false);
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            if (flutter && p.Velocity.Y < 0f)
            {
                // Paper catches the air on the way down: it slows to a drift and sways.
                p.Velocity.Y = MathF.Max(p.Velocity.Y, -ConfettiFall);
                p.Velocity.X *= 1f - MathF.Min(1f, 2.5f * dt);
                p.Velocity.Z *= 1f - MathF.Min(1f, 2.5f * dt);
            }
            p.Position += p.Velocity * dt;
            if (p.Position.Y <= p.Floor)
            {
                p.Position.Y = p.Floor;
                p.Velocity = Vector3.Zero;
                p.Spin = Vector3.Zero;
            }
            p.Angles += p.Spin * dt;
            float left = Seconds - p.Age;
            float size = left < ShrinkSeconds ? left / ShrinkSeconds : 1f;
            // Sparkles twinkle as they fly.
            if (!flutter) size *= 0.75f + 0.25f * MathF.Sin(p.Age * 40f + i);
            Place(pieces[i], p, size);
        }
    }

    private static void Place(Transform piece, in Piece p, float size)
    {
        piece.Position = p.Position;
        piece.Rotation = EngineMath.FromEuler(p.Angles.X, p.Angles.Y, p.Angles.Z);
        piece.LocalScale = new Vector3(MathF.Max(size, 0.01f));
    }
}
