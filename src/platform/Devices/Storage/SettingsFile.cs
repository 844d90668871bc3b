using System.Reflection;
using System.Text.Json;

namespace Pellowdrift.Platform;

/// <summary>
/// Reads <see cref="Settings"/> from a file written by hand. Names match in any case, and comments and trailing commas pass;
/// a misspelt name does not, as the player would wonder why it has no effect. No message quotes a value, since some are secrets.
/// </summary>
internal static class SettingsFile
{
    public static Settings Load(string path) => Path.Exists(path) ? Read(path) : new Settings();

    private static Settings Read(string path)
    {
        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            using var document = JsonDocument.Parse(File.ReadAllText(path), options);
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
                ?? throw new InvalidDataException($"there is no setting \"{entry.Name}\".");
            setting.SetValue(settings, ToValue(entry, setting.PropertyType));
        }

        return settings;
    }

    private static object ToValue(JsonProperty entry, Type type)
    {
        string? text = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString() : null;
        if (!type.IsEnum)
            return text ?? throw new InvalidDataException($"\"{entry.Name}\" must be a text in quotes.");

        string[] choices = Enum.GetNames(type);
        return choices.Contains(text, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse(type, text!, ignoreCase: true)
            : throw new InvalidDataException($"\"{entry.Name}\" must be one of {string.Join(", ", choices)}.");
    }
}
