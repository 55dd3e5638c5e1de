namespace Velmora;

/// <summary>
/// Drops <see cref="TrailPuff"/>s behind its object while it moves: one every
/// <see cref="TrailStyle.Spacing"/> metres walked on the ground plane, none while it stands, none
/// while the object is hidden. A jump longer than <see cref="TeleportDistance"/> in one frame (the
/// player put back at its saved place) drops nothing. Puffs are scene roots, so they stay where
/// they fell and fade on their own after the emitter is hidden.
/// </summary>
public sealed class TrailEmitter : Component
{
    /// <summary>Farther than this in one frame is a teleport, not a walk.</summary>
    public const float TeleportDistance = 3f;

    /// <summary>At most this many puffs a frame, so a slow frame does not leave a clump.</summary>
    public const int MaxPuffsPerFrame = 4;

    public TrailStyle Style = TrailStyle.Smoke;

    private Vector3 _lastPosition;
    private float _walked;

    /// <summary>How many puffs this emitter has dropped so far.</summary>
    public int PuffCount { get; private set; }

    protected override void OnEnable()
    {
        // Coming back into view must not count the distance walked while hidden.
        _lastPosition = Transform.Position;
        _walked = 0;
    }

    protected override void OnFrame()
    {
        var position = Transform.Position;
        var step = position - _lastPosition;
        _lastPosition = position;
        float distance = new Vector2(step.X, step.Z).Length();
        if (distance > TeleportDistance)
        {
            _walked = 0;
            return;
        }
        _walked += distance;
        if (!(Style.Spacing > 0)) return;
        int dropped = 0;
        while (_walked >= Style.Spacing && dropped < MaxPuffsPerFrame)
        {
            _walked -= Style.Spacing;
            // Spread the frame's puffs back along the way walked instead of stacking them.
            float back = distance > 0 ? _walked / distance : 0;
            Drop(position - step * MathF.Min(back, 1f));
            dropped++;
        }
        if (_walked >= Style.Spacing) _walked = 0;
    }

    private void Drop(Vector3 at)
    {
        var random = Scene.Random;
        var style = Style;
        var puff = Scene.CreateObject($"{style.Name} Puff");
        float spread = style.Size * 0.5f;
        var place = at + new Vector3(random.Range(-spread, spread), random.Range(0f, spread), random.Range(-spread, spread));
        puff.Transform.Position = place;
        puff.Transform.Rotation = style.FacesCamera
            ? FacingCamera(place) * EngineMath.FromEuler(0, 0, random.Range(0f, 360f))
            : EngineMath.FromEuler(0, random.Range(0f, 360f), 0);
        float scale = random.Range(0.8f, 1.2f);
        puff.Transform.LocalScale = new Vector3(scale);
        var life = puff.AddComponent<TrailPuff>();
        var color = style.Colors.Length == 0 ? Color.White : style.Colors[random.Range(0, style.Colors.Length)];
        foreach (var piece in style.Pieces)
        {
            var look = puff.AddComponent<MeshRenderer>();
            look.Shape = piece.Shape;
            look.Size = piece.Size * style.Size;
            look.Offset = piece.Offset * style.Size;
            look.Rotation = EngineMath.FromEuler(piece.Turn.X, piece.Turn.Y, piece.Turn.Z);
            look.CastsShadow = false;
            life.Fades(look, Color.Lerp(color, style.FadeColor, piece.Tint));
        }
        life.Lifetime = style.Lifetime;
        life.Rise = style.Rise;
        // Every other puff turns the other way; by count, not by chance, so the game's random numbers go on as they would without a trail.
        life.Spin = PuffCount % 2 == 0 ? style.Spin : -style.Spin;
        life.Growth = style.Growth;
        life.Twinkle = style.Twinkle;
        life.SpinsInItsPlane = style.FacesCamera;
        life.FadeColor = style.FadeColor;
        life.StartScale = scale;
        PuffCount++;
    }

    // Flat puffs turn their face (+Z) to the camera that draws the scene, upright.
    private Quaternion FacingCamera(Vector3 at)
    {
        var camera = Camera.FindMain(Scene);
        var toward = camera != null ? camera.Transform.Position - at : new Vector3(0, 1f, -1f);
        return EngineMath.LookRotation(toward, Vector3.UnitY);
    }
}
