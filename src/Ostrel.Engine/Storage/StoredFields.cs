using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.TypeInspectors;

namespace Ostrel.Engine.Storage;

/// <summary>
/// A private field that a table file sets, under the field's name without its leading underscore. The class keeps
/// the stored value apart from what it makes of it once loaded.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;

/// <summary>A public member made from the stored ones once a row is loaded: a table file cannot set it.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;

/// <summary>The members a table file may name: the public ones that are not marked, and the stored private fields.</summary>
internal sealed class StoredFields(ITypeInspector inner) : TypeInspectorSkeleton
{
    public override IEnumerable<IPropertyDescriptor> GetProperties(Type type, object? container) =>
        inner
            .GetProperties(type, container)
            .Where(member => member.GetCustomAttribute<NotStoredAttribute>() is null)
            .Concat(
                Lineage(type)
                    .SelectMany(level =>
                        level.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    )
                    .Where(field => field.IsDefined(typeof(StoredAttribute)))
                    .Select(field => new Field(field))
            );

    // A base's private fields are its own, so each level of the class is asked for them.
    private static IEnumerable<Type> Lineage(Type type)
    {
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
            yield return level;
    }

    public override string GetEnumName(Type enumType, string name) => inner.GetEnumName(enumType, name);

    public override string GetEnumValue(object enumValue) => inner.GetEnumValue(enumValue);

    public override bool HasParseMethod(Type type) => inner.HasParseMethod(type);

    public override object? Parse(string value, Type type) => inner.Parse(value, type);

    private sealed class Field(FieldInfo stored) : IPropertyDescriptor
    {
        public string Name { get; } =
            stored.Name.TrimStart('_') is var name && name.Length > 0
                ? char.ToUpperInvariant(name[0]) + name[1..]
                : stored.Name;
        public bool AllowNulls => true;
        public bool CanWrite => true;
        public Type Type => stored.FieldType;
        public Type? TypeOverride { get; set; }
        public int Order { get; set; }
        public ScalarStyle ScalarStyle { get; set; }
        public bool Required => false;
        public Type? ConverterType => null;

        public T? GetCustomAttribute<T>()
            where T : Attribute => stored.GetCustomAttribute<T>();

        public IObjectDescriptor Read(object target) =>
            new ObjectDescriptor(stored.GetValue(target), TypeOverride ?? Type, Type, ScalarStyle);

        public void Write(object target, object? value) => stored.SetValue(target, value);
    }
}
