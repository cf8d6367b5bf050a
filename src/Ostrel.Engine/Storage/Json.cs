/*
 * Turns objects into JSON text and back through System.Text.Json, with one shared set of options
 * for the typed conversions. Read is strict and fails as a whole. ReadLeniently first gets a tree
 * from ParseRecord, which cuts out over-deep values if the plain parse fails, then ReadRecord and
 * ReadMember call each other down through nested records and lists. What they have to skip is
 * added to the caller's fault list under its path, such as crew[2].name.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ostrel.Engine.Storage;

/// <summary>Plain records as JSON: their public fields and settable properties, with enumerations as numbers.</summary>
public static class Json
{
    /// <summary>
    /// Reading and writing share these, so a change here also changes which saved texts can still
    /// be read. Named literals let NaN and the infinities pass as strings, where writing them would
    /// otherwise throw.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { NameAxesInLowerCase } },
    };

    /// <summary>
    /// One member of the wrong kind throws for the whole text; the text "null" gives null.
    /// </summary>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>
    /// The runtime type is used so that members of a derived class are written even when T is its
    /// base.
    /// </summary>
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, value?.GetType() ?? typeof(T), Options);

    /// <summary>
    /// Reads a record member by member: a member that cannot be read, or is null where the record keeps a value,
    /// keeps its default and is named in <paramref name="faults"/>; so does an element of a list, which is left out.
    /// </summary>
    /// <exception cref="JsonException">The text is not a JSON object at all.</exception>
    public static T ReadLeniently<T>(string text, List<string> faults)
        where T : class, new() =>
        ParseRecord(text, faults) is { } record
            ? (T)ReadRecord(typeof(T), record, "", faults)
            : throw new JsonException("The text is not a record.");

    /// <summary>Whether <see cref="ReadLeniently"/> can read the text, member by member.</summary>
    public static bool ReadsAsRecord(string text)
    {
        try
        {
            // Only the shape is tested: {} passes, as does a member of the wrong kind, while an
            // array or a bare null does not.
            return ParseRecord(text, []) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // A value nested deeper than the reader goes would fail the whole record: it is cut off where it passes this
    // depth, and so becomes one member that cannot be read.
    private const int CutDepth = 32;
    private const int MostDepth = 64;

    private static JsonObject? ParseRecord(string text, List<string> faults)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException) when (CutTooDeep(text, faults) is { } cut)
        {
            return JsonNode.Parse(cut) as JsonObject;
        }
    }

    /// <summary>The text with every value that nests past the reader's depth replaced by null; null when the text has another fault.</summary>
    private static string? CutTooDeep(string text, List<string> faults)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        // Without a depth limit here, the scan gets past the nesting that stopped the parser, and
        // only broken syntax throws.
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = int.MaxValue });
        List<(long Start, long End)> cuts = [];
        var (member, start, deepest) = ("", -1L, 0);
        try
        {
            while (reader.Read())
            {
                // Depth 1 is directly inside the root object, so a fault names the top-level
                // member that holds the deep value.
                if (reader.TokenType == JsonTokenType.PropertyName && reader.CurrentDepth == 1)
                    member = reader.GetString() ?? "";
                var opens = reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray;
                var closes = reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray;
                // An opening token reports the depth outside it, so this is a container with 32
                // others around it. Its start is held until it closes.
                if (opens && reader.CurrentDepth == CutDepth && start < 0)
                    (start, deepest) = (reader.TokenStartIndex, CutDepth);
                if (opens)
                    deepest = Math.Max(deepest, reader.CurrentDepth);
                if (closes && reader.CurrentDepth == CutDepth && start >= 0)
                {
                    // A container opened at depth 64 is the 65th level, one more than the parser
                    // takes. A value that reaches only 63 is left whole.
                    if (deepest >= MostDepth)
                    {
                        cuts.Add((start, reader.BytesConsumed));
                        faults.Add($"{member} is nested past {MostDepth} levels");
                    }
                    start = -1;
                }
            }
        }
        catch (JsonException)
        {
            return null;
        }
        if (cuts.Count == 0)
            return null;
        var kept = new System.Text.StringBuilder();
        var from = 0L;
        foreach (var (cutStart, cutEnd) in cuts)
        {
            // The offsets count bytes, not characters, so the slices are taken from the UTF-8
            // bytes. With a cut from 5 to 9, bytes 0 to 4 are kept, null is put in, and copying
            // resumes at 9.
            kept.Append(System.Text.Encoding.UTF8.GetString(bytes, (int)from, (int)(cutStart - from))).Append("null");
            from = cutEnd;
        }
        return kept.Append(System.Text.Encoding.UTF8.GetString(bytes, (int)from, bytes.Length - (int)from)).ToString();
    }

    private static object ReadRecord(Type type, JsonObject record, string path, List<string> faults)
    {
        // Starting from a new instance gives members that are absent or unreadable the defaults of
        // the constructor and initialisers.
        var value = Activator.CreateInstance(type)!;
        // The serializer's own member list is used so that names match what Write produces,
        // lower-case axes included.
        foreach (var member in Options.GetTypeInfo(type).Properties)
        {
            if (member.Set is null || !record.TryGetPropertyValue(member.Name, out var node))
                continue;
            var name = path + member.Name;
            if (node is null)
            {
                // Null is a fault only where the default is something: an int counts, as its
                // default is 0, but a string that starts as null does not.
                if (member.Get?.Invoke(value) is not null)
                    faults.Add($"{name} is null");
                continue;
            }
            if (ReadMember(member.PropertyType, node, name, faults, out var read))
                member.Set(value, read);
        }
        return value;
    }

    /// <summary>
    /// Returns false, with a fault added, when the caller should keep its default or leave the
    /// element out.
    /// </summary>
    private static bool ReadMember(Type type, JsonNode node, string name, List<string> faults, out object? read)
    {
        read = null;
        var element =
            type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;
        try
        {
            if (element is not null && node is JsonArray items)
            {
                var list = (System.Collections.IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
                // Indexes in faults are those of the text, while later elements move up: [1, null,
                // 3] reports [1] and yields 1, 3.
                foreach (var (index, item) in items.Index())
                    if (item is null)
                        faults.Add($"{name}[{index}] is null");
                    else if (ReadMember(element, item, $"{name}[{index}]", faults, out var one))
                        list.Add(one);
                read = type.IsArray ? ToArray(list, element) : list;
                return true;
            }
            if (node is JsonObject record && IsRecord(type))
            {
                read = ReadRecord(type, record, name + ".", faults);
                return true;
            }
            // Everything else, such as numbers, vectors and dictionaries, is read whole, so one
            // bad entry loses the entire dictionary.
            read = node.Deserialize(type, Options);
            return true;
        }
        catch (Exception error)
            when (error is JsonException or FormatException or InvalidOperationException or OverflowException)
        {
            faults.Add($"{name} cannot be read");
            return false;
        }
    }

    /// <summary>
    /// Structs and collections are excluded, and a public parameterless constructor is required
    /// because ReadRecord creates the instance through it.
    /// </summary>
    private static bool IsRecord(Type type) =>
        type.IsClass
        && type != typeof(string)
        && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type)
        && type.GetConstructor(Type.EmptyTypes) is not null;

    private static Array ToArray(System.Collections.IList list, Type element)
    {
        // The array must have the exact element type, or the member's setter could not take it.
        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    /// <summary>
    /// Vector axes become x, y and z in both directions; other types, such as Quaternion, keep
    /// their capitals.
    /// </summary>
    private static void NameAxesInLowerCase(JsonTypeInfo type)
    {
        if (type.Type == typeof(Vector2) || type.Type == typeof(Vector3))
            foreach (var axis in type.Properties)
                axis.Name = axis.Name.ToLowerInvariant();
    }
}
