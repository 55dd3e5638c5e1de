using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Persistence;

namespace Velmora;

/// <summary>
/// Appends analytics events to a JSON-lines file, one object per line. A folder that cannot be
/// written costs one warning for the whole run; the game carries on and later batches try again.
/// Nothing is written through a symbolic link or into a FIFO or device standing at the file's name:
/// the game writes only its own file.
/// </summary>
internal sealed class AnalyticsFile
{
    private static readonly JsonWriterOptions _options = new()
    {
        Indented = false,
        // The file is read by people and tools, never put into a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Log _log;
    private bool _reported;

    public AnalyticsFile(string path, Log log)
    {
        Path = path;
        _log = log;
    }

    public string Path { get; }

    public static string ToLine(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, _options))
        {
            writer.WriteStartObject();
            writer.WriteString("event", e.Name);
            writer.WriteString("parameters", e.Parameters);
            writer.WriteNumber("time", Math.Round((double)e.Time, 3));
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void Append(IReadOnlyList<AnalyticsEvent> events)
    {
        if (events.Count == 0) return;
        var text = new StringBuilder();
        foreach (var e in events) text.Append(ToLine(e)).Append('\n');
        var kind = FileKinds.Of(Path, followLinks: false);
        if (kind is not (FileKind.Regular or FileKind.Missing))
        {
            Report($"{Path} is {FileKinds.Describe(kind)}, which the game does not write through");
            return;
        }
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.AppendAllText(Path, text.ToString(), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException)
        {
            Report($"cannot write {Path} ({ex.Message})");
        }
    }

    private void Report(string what)
    {
        if (_reported) return;
        _reported = true;
        _log.Warning($"Analytics: {what}; events are kept in memory only.");
    }
}
