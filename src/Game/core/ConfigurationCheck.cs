using Engine.Core;

namespace Velmora;

/// <summary>
/// The configuration checks' shared rules: run only while the "Settings" asset's ShowWarnings is on
/// (read anew at every check), and write one line per problem as "Title: problem.".
/// </summary>
public static class ConfigurationCheck
{
    /// <summary>True when the checks should report; loads the settings asset each time.</summary>
    public static bool IsOn(Component component) =>
        component.Scene.Platform.Settings.Load<Settings>(Settings.AssetName).ShowWarnings;

    /// <summary>An error line for a missing reference.</summary>
    public static void Error(Component component, string message) => component.Log.Error(message);

    /// <summary>A warning line for a doubtful value.</summary>
    public static void Warning(Component component, string message) => component.Log.Warning(message);
}
