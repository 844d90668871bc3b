/*
 * Records events as lines of JSON. Append fixes the time and copies the parameters on the caller's
 * thread, then posts a job to the work queue, which builds the line and adds it to the bounded
 * file.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pellowdrift.Platform;

/// <summary>The data folder's <c>analytics.jsonl</c>: a line for each event, whichever reporter it was given to.</summary>
internal sealed class EventJournal(string dataFolder, IClock clock, WorkQueue work)
{
    private const int MaxBytes = 1024 * 1024;

    private readonly BoundedFile file = new(Path.Combine(dataFolder, "analytics.jsonl"), MaxBytes);

    public void Append(string reporter, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        // Taken now: the caller may reuse its dictionary before the line is written.
        var time = clock.UtcNow;
        // A null dictionary becomes an empty array, so the line still has a "parameters" object.
        var values = parameters?.ToArray() ?? [];
        work.Post("Recording an event", () => file.AppendLine(ToJson(time, reporter, name, values)));
    }

    private static string ToJson(DateTime time, string reporter, string name, KeyValuePair<string, object>[] parameters)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer);
        json.WriteStartObject();
        json.WriteString("time", time);
        json.WriteString("reporter", reporter);
        json.WriteString("event", name);
        json.WriteStartObject("parameters");
        foreach (var (key, value) in parameters)
            WriteParameter(json, key, value);

        json.WriteEndObject();
        json.WriteEndObject();
        // The writer holds text back until it is flushed; without this the buffer would be read
        // incomplete.
        json.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteParameter(Utf8JsonWriter json, string key, object value)
    {
        // Only int and long stay numbers. Other values become culture-independent strings, so 0.5
        // is written as "0.5" and true as "True".
        if (value is int or long)
            json.WriteNumber(key, Convert.ToInt64(value, CultureInfo.InvariantCulture));
        else
            json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
    }
}
