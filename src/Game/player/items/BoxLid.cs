using Engine.Tweening;

namespace Velmora.SimpleGame;

/// <summary>
/// The hinged lid of an open package box: it stands open behind the box until <see cref="Close"/>
/// folds it shut over the burgers, so a filled box visibly closes before it becomes a package.
/// </summary>
public sealed class BoxLid : Component
{
    public const float OpenDegrees = 115f;
    public const float CloseSeconds = 0.3f;

    public Transform? _hinge;

    /// <summary>True once the lid was told to close (it may still be folding).</summary>
    public bool IsClosing { get; private set; }

    /// <summary>True when the lid lies flat on the box.</summary>
    public bool IsShut => _hinge != null && Quaternion.Dot(_hinge.LocalRotation, Quaternion.Identity) > 0.99999f;

    public void Close()
    {
        if (_hinge == null || IsClosing) return;
        IsClosing = true;
        Scene.Tweens.RotateLocal(_hinge, Quaternion.Identity, CloseSeconds).SetEase(Ease.OutBounce).LinkTo(GameObject);
    }

    /// <summary>The lid's turn about its hinge when open.</summary>
    public static Quaternion OpenRotation => ItemParts.AboutX(OpenDegrees);
}
