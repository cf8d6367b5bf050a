using System.Text.Json;
using System.Text.Json.Serialization;

namespace Survival.Core;

/// <summary>The uid of a kind of item. Converts to and from its text, which is also how tables and saves store it.</summary>
[JsonConverter(typeof(AsText))]
public readonly struct ThingType(string? uid) : IEquatable<ThingType>
{
    private readonly string? _uid = uid;

    public string Uid => _uid ?? "";

    public bool Is(ThingType other) => Uid == other.Uid;

    public bool Is(string? other) => Uid == (other ?? "");

    public bool Equals(ThingType other) => Is(other);

    public override bool Equals(object? obj) => obj is ThingType other && Is(other);

    public override int GetHashCode() => Uid.Length == 0 ? 0 : Uid.GetHashCode();

    public override string ToString() => Uid;

    public static bool operator ==(ThingType a, ThingType b) => a.Is(b);

    public static bool operator !=(ThingType a, ThingType b) => !a.Is(b);

    public static implicit operator ThingType(string? uid) => new(uid);

    public static implicit operator string(ThingType thing) => thing.Uid;

    private sealed class AsText : JsonConverter<ThingType>
    {
        public override ThingType Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString();

        public override void Write(Utf8JsonWriter writer, ThingType value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Uid);
    }
}
