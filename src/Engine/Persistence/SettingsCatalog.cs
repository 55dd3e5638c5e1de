namespace Engine.Persistence;

/// <summary>Named settings assets, looked up by name.</summary>
public sealed class SettingsCatalog
{
}
