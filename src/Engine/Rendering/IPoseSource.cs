namespace Engine.Rendering;

/// <summary>
/// Named animation parameters a figure reads its pose from (an animator on the same object).
/// A missing parameter reads as false or as the given default.
/// </summary>
public interface IPoseSource
{
    float GetFloat(string name, float fallback);

    bool GetBool(string name);
}
