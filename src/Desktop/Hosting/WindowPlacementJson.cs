using System.Text.Json.Serialization;

namespace Desktop.Hosting;

/// <summary>
/// window.json's reader and writer, generated at build time, so the packaged game compiled ahead
/// of time needs no reflection to remember the window.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(WindowPlacementFile.Saved))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
