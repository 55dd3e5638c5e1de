namespace Engine.Core;

/// <summary>The hooks called on components every physics step or frame.</summary>
internal enum FrameHook
{
    PhysicsStep = 0,
    Frame = 1,
    LateFrame = 2,
}
