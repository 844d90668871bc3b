using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Pellowdrift.Platform;

/// <summary>
/// Reads <see cref="Settings"/> from a file written by hand. Names match in any case, and comments and trailing commas pass;
/// a misspelt name does not, as the player would wonder why it has no effect. No message quotes a value, since some are secrets.
/// </summary>
internal static class SettingsFile
{
    /// <summary>Longer than any path or address that a setting needs.</summary>
    private const int MaxLength = 4096;

    /// <summary>Far more than settings that are within their lengths take.</summary>
    private const int MaxFileBytes = 1 << 20;

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static Settings Load(string path) => Path.Exists(path) ? Read(path) : new Settings();

    private static Settings Read(string path)
    {
        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            if (new FileInfo(path).Length > MaxFileBytes)
                throw new InvalidDataException($"the file is larger than {MaxFileBytes / 1024} KiB.");

            // As bytes, so that text that is not UTF-8 is refused rather than changed.
            using var document = JsonDocument.Parse(File.ReadAllBytes(path), options);
            return ToSettings(document.RootElement);
        }
        catch (JsonException e)
        {
            throw new StartupException($"{path}: line {e.LineNumber + 1} is not valid JSON.", e);
        }
        catch (Exception e) when (e.IsFileFault() || e is InvalidDataException or InvalidOperationException)
        {
            throw new StartupException($"{path}: {e.Message}", e);
        }
    }

    private static Settings ToSettings(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the settings must be one JSON object, { ... }.");

        var settings = new Settings();
        foreach (var entry in root.EnumerateObject())
        {
            var setting = typeof(Settings).GetProperty(entry.Name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)
                ?? throw new InvalidDataException(IsWhole(entry.Name) && entry.Name.Length <= 64 && !entry.Name.Any(char.IsControl)
                    ? $"there is no setting \"{entry.Name}\"."
                    : "it names a setting that there is not.");
            setting.SetValue(settings, ToValue(entry, setting.PropertyType));
        }

        return settings;
    }

    /// <summary>A text that can stand in a path, an address or a name: a control character, NUL among them, never can.</summary>
    private static string TextOf(JsonProperty entry)
    {
        string text;
        try
        {
            text = entry.Value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw new InvalidDataException($"\"{entry.Name}\" is not valid UTF-8 text.");
        }

        if (text.Length > MaxLength)
            throw new InvalidDataException($"\"{entry.Name}\" is longer than {MaxLength} characters.");
        if (text.Any(char.IsControl))
            throw new InvalidDataException($"\"{entry.Name}\" holds a control character, which no setting takes.");
        if (!IsWhole(text))
            throw new InvalidDataException($"\"{entry.Name}\" is not valid UTF-8 text.");

        return text;
    }

    /// <summary>Whether an escape in the file has left half a character.</summary>
    private static bool IsWhole(string text)
    {
        try
        {
            Strict.GetByteCount(text);
            return true;
        }
        catch (EncoderFallbackException)
        {
            return false;
        }
    }

    private static object ToValue(JsonProperty entry, Type type)
    {
        string? text = entry.Value.ValueKind == JsonValueKind.String ? TextOf(entry) : null;
        if (!type.IsEnum)
            return text ?? throw new InvalidDataException($"\"{entry.Name}\" must be a text in quotes.");

        string[] choices = Enum.GetNames(type);
        return choices.Contains(text, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse(type, text!, ignoreCase: true)
            : throw new InvalidDataException($"\"{entry.Name}\" must be one of {string.Join(", ", choices)}.");
    }
}
