using Engine.Core;

namespace Engine.Interface;

/// <summary>A rectangle that stops the pointer, the object it was drawn for, the button it belongs to (if any) and whether its fading groups let it take input.</summary>
internal readonly record struct PointerTarget(Rectangle Rect, Button? Button, bool GroupsInteractable, GameObject Source)
{
    public bool CanClick => GroupsInteractable && Button is { IsActive: true, Interactable: true };
}
