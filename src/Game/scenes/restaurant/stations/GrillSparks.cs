namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// Specks of hot fat spitting off the grill while the machine bakes: each child hops up from a
/// random point of the plate (a box of <see cref="_area"/> centred on the object) in a short arc,
/// lands, and after a short rest hops again, each on its own beat. The machine switches the
/// object on while it bakes. It keeps its own random numbers, so it changes nothing else in the run.
/// </summary>
public sealed class GrillSparks : Component
{
    public Vector2 _area = new(1f, 0.5f);
    public float _hopSpeed = 2.2f;
    public float _gravity = 9f;
    public float _restSeconds = 0.35f;

    private readonly SeededRandom _random = new(7);
    private Spark[] _sparks = [];

    private struct Spark
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Rest;
    }

    protected override void OnEnable()
    {
        int count = Transform.Children.Count;
        if (_sparks.Length != count) _sparks = new Spark[count];
        // They start out of step, so the grill never spits all at once.
        for (int i = 0; i < count; i++) _sparks[i] = new Spark { Rest = _restSeconds * i / MathF.Max(1, count) };
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < _sparks.Length && i < Transform.Children.Count; i++)
        {
            ref var s = ref _sparks[i];
            var piece = Transform.Children[i];
            if (s.Rest > 0f)
            {
                s.Rest -= dt;
                if (s.Rest > 0f)
                {
                    piece.LocalScale = new Vector3(0.01f);
                    continue;
                }
                Hop(ref s);
            }
            s.Velocity.Y -= _gravity * dt;
            s.Position += s.Velocity * dt;
            if (s.Position.Y <= 0f)
            {
                s.Position.Y = 0f;
                s.Rest = _restSeconds * _random.Range(0.5f, 1.5f);
            }
            piece.LocalPosition = s.Position;
            piece.LocalScale = Vector3.One;
        }
    }

    private void Hop(ref Spark s)
    {
        s.Position = new Vector3(_random.Range(-_area.X, _area.X) / 2f, 0f, _random.Range(-_area.Y, _area.Y) / 2f);
        s.Velocity = new Vector3(_random.Range(-0.4f, 0.4f), _hopSpeed * _random.Range(0.6f, 1f), _random.Range(0f, 0.5f));
    }
}
