using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ostrel.Engine.Storage;

/// <summary>Plain records as JSON: their public fields and settable properties, with enumerations as numbers.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { NameAxesInLowerCase } },
    };

    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, value?.GetType() ?? typeof(T), Options);

    private static void NameAxesInLowerCase(JsonTypeInfo type)
    {
        if (type.Type == typeof(Vector2) || type.Type == typeof(Vector3))
            foreach (var axis in type.Properties)
                axis.Name = axis.Name.ToLowerInvariant();
    }
}
