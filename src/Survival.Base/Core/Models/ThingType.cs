using System.ComponentModel;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Survival.Core;

/// <summary>
/// The uid of a kind of item, which may be empty or absent. Tables and saves store it as its text.
/// </summary>
[JsonConverter(typeof(AsText))]
[TypeConverter(typeof(FromText))]
public struct ThingType(string? uid) : IEquatable<ThingType>
{
    private string? _uid = uid;

    /// <summary>The uid as text. An absent uid reads as empty, since every reader takes it as a plain string.</summary>
    public string Uid
    {
        readonly get => _uid ?? "";
        set => _uid = value;
    }

    /// <summary>Ordinal; two absent uids are equal, an absent one is not the empty one.</summary>
    public readonly bool Is(ThingType other) => string.Equals(_uid, other._uid, StringComparison.Ordinal);

    public readonly bool Is(string? other) => string.Equals(_uid, other, StringComparison.Ordinal);

    public readonly bool Equals(ThingType other) => Is(other);

    public override readonly bool Equals(object? obj) => obj is ThingType other && Is(other);

    public override readonly int GetHashCode() => _uid?.GetHashCode() ?? 0;

    public override readonly string? ToString() => _uid;

    public static bool operator ==(ThingType a, ThingType b) => a.Is(b);

    public static bool operator !=(ThingType a, ThingType b) => !a.Is(b);

    private sealed class AsText : JsonConverter<ThingType>
    {
        public override ThingType Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(reader.GetString());

        public override void Write(Utf8JsonWriter writer, ThingType value, JsonSerializerOptions options)
        {
            if (value._uid is { } uid)
                writer.WriteStringValue(uid);
            else
                writer.WriteNullValue();
        }
    }

    // How a table file's text becomes a uid.
    private sealed class FromText : TypeConverter
    {
        public override bool CanConvertFrom(ITypeDescriptorContext? context, Type sourceType) =>
            sourceType == typeof(string) || base.CanConvertFrom(context, sourceType);

        public override object? ConvertFrom(ITypeDescriptorContext? context, CultureInfo? culture, object value) =>
            value is string uid ? new ThingType(uid) : base.ConvertFrom(context, culture, value);
    }
}
