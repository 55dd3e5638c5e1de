namespace Engine.Interface;

/// <summary>A rectangle that stops the pointer, with the button it belongs to (if any) and whether its fading groups let it take input.</summary>
internal readonly record struct PointerTarget(Rectangle Rect, Button? Button, bool GroupsInteractable)
{
    public bool CanClick => GroupsInteractable && Button is { IsActive: true, Interactable: true };
}
