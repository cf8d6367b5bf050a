/*
 * Gives string-keyed dictionaries a JSON form of two lists, where a key and its value share the
 * same index. The attribute leads the serializer to the factory, which builds a converter for the
 * dictionary's value type. That converter goes through a plain holder of both lists when reading
 * and when writing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Survival.Core;

/// <summary>A dictionary that is stored as two parallel arrays, "_keys" and "_values".</summary>
[JsonConverter(typeof(SerializableDictionaryConverter))]
public sealed class SerializableDictionary<T> : Dictionary<string, T>;

internal sealed class SerializableDictionaryConverter : JsonConverterFactory
{
    /// <summary>
    /// Can accept everything because the attribute on the dictionary brings the type here; in a
    /// shared list of converters it would claim every type.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) => true;

    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter?)Activator.CreateInstance(typeof(Of<>).MakeGenericType(typeToConvert.GenericTypeArguments));

    private sealed class Columns<T>
    {
        /// <summary>
        /// System.Text.Json skips public fields by default, so without the attribute this column
        /// would be neither written nor read.
        /// </summary>
        [JsonInclude, JsonPropertyName("_keys")]
        public List<string> Keys = [];

        [JsonInclude, JsonPropertyName("_values")]
        public List<T> Values = [];
    }

    private sealed class Of<T> : JsonConverter<SerializableDictionary<T>>
    {
        public override SerializableDictionary<T> Read(
            ref Utf8JsonReader reader,
            Type type,
            JsonSerializerOptions options
        )
        {
            var columns = JsonSerializer.Deserialize<Columns<T>>(ref reader, options) ?? new();
            // A missing column stays empty, so two keys without a values column throw here instead
            // of silently losing entries.
            if (columns.Keys.Count != columns.Values.Count)
                throw new JsonException(
                    $"there are {columns.Keys.Count} keys and {columns.Values.Count} values after deserialization. "
                        + "Make sure that both key and value types are serializable."
                );
            var dictionary = new SerializableDictionary<T>();
            // A repeated key keeps its last value: keys a, a with values 1, 2 give a = 2.
            foreach (var (key, value) in columns.Keys.Zip(columns.Values))
                dictionary[key] = value;
            return dictionary;
        }

        public override void Write(
            Utf8JsonWriter writer,
            SerializableDictionary<T> value,
            JsonSerializerOptions options
        ) =>
            JsonSerializer.Serialize(
                writer,
                new Columns<T> { Keys = [.. value.Keys], Values = [.. value.Values] },
                options
            );
    }
}
