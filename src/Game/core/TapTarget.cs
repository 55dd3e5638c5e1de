namespace Velmora;

/// <summary>
/// Lets the player click (or tap) a scene object: in a frame where the pointer goes down over one
/// of the object's active colliders, as the main camera sees it, and not over the interface,
/// <see cref="OnTapped"/> is raised once. Triggers count, so a generous invisible sphere makes a
/// small moving target easy to hit.
/// </summary>
public sealed class TapTarget : Component
{
    /// <summary>Farthest a tap reaches from the camera, in metres.</summary>
    public const float Reach = 200f;

    public readonly GameEvent OnTapped = new();

    protected override void OnFrame()
    {
        var input = Scene.Platform.Input;
        if (input.PointerPressed) TryTap(input.PointerPosition, input.ScreenSize);
    }

    /// <summary>Raises <see cref="OnTapped"/> when a press at <paramref name="screenPoint"/> lands on this object; returns whether it did.</summary>
    public bool TryTap(Vector2 screenPoint, Vector2 screenSize)
    {
        if (!IsActive || !(screenSize.X > 0) || !(screenSize.Y > 0)) return false;
        if (InterfaceSystem.Of(Scene).IsPointerOverInterface(screenPoint)) return false;
        var camera = Camera.FindMain(Scene);
        if (camera == null) return false;
        var (origin, direction) = camera.ViewFor(screenSize.X / screenSize.Y).ScreenRay(screenPoint, screenSize);
        foreach (var collider in GameObject.GetComponentsInChildren<Collider>())
        {
            if (!collider.IsActive || !collider.Raycast(origin, direction, Reach, out _)) continue;
            OnTapped.Invoke();
            return true;
        }
        return false;
    }
}
