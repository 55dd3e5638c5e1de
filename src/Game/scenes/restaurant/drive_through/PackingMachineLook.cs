using Game.Scenes.Restaurant.Stations;

namespace Game.Scenes.Restaurant.DriveThrough;

/// <summary>
/// The package maker at work, as the packer's "IsWorking" says: the lamp on top glows green and
/// the lower belt's slats run along it; while the packer waits, the lamp is dark and the belt still.
/// </summary>
public sealed class PackingMachineLook : Component
{
    public const float BeltSpeed = 0.35f;

    public Animator? _packer;
    public MeshRenderer? _lamp;
    public List<Transform> _slats = [];
    public float _beltLength = 1f;

    protected override void OnFrame()
    {
        bool working = _packer?.GetBool(PackerPose.Working) ?? false;
        if (_lamp != null) _lamp.Color = working ? DriveThroughPalette.LampGreen : StationPalette.LampOff;
        if (!working || !(_beltLength > 0)) return;
        float half = _beltLength / 2f;
        foreach (var slat in _slats)
        {
            var at = slat.LocalPosition;
            float x = at.X + BeltSpeed * Time.DeltaTime;
            if (x > half) x -= _beltLength;
            slat.LocalPosition = at with { X = x };
        }
    }
}
