namespace Velmora;

/// <summary>
/// Tidies imported bone names: removes every occurrence of <see cref="partToRemove"/> from the
/// object's name when enabled (and again on <see cref="ShowElement"/>), trimming the result.
/// </summary>
public sealed class RemoveNamePart : Component
{
    public string partToRemove = "mixamorig:";
    public string modifiedName = "";

    protected override void OnEnable()
    {
        modifiedName = GameObject.Name;
        Remove();
    }

    public void ShowElement() => Remove();

    private void Remove()
    {
        // An empty part would match everywhere; there is nothing to remove then.
        if (string.IsNullOrEmpty(partToRemove) || !GameObject.Name.Contains(partToRemove, StringComparison.Ordinal)) return;
        modifiedName = GameObject.Name.Replace(partToRemove, "", StringComparison.Ordinal).Trim();
        GameObject.Name = modifiedName;
    }
}
