using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.Serialization;

namespace Ostrel.Engine.Storage;

/// <summary>The designer's tables. Each is read once a run from the YAML file named after its class; an unknown field is an error.</summary>
public static class Tables
{
    private static readonly Lazy<ILookup<string, string>> Files = new(() =>
        ContentFiles.List("tables", "*.yaml").ToLookup(path => Path.GetFileNameWithoutExtension(path))
    );
    private static readonly RunLocal<Dictionary<Type, object>> Loaded = new(() => []);
    private static readonly IDeserializer Reader = new DeserializerBuilder()
        .WithTypeConverter(new ShortForms())
        .WithTypeInspector(inner => new StoredFields(inner))
        .WithDuplicateKeyChecking()
        .Build();

    /// <summary>A table without a file has its class's defaults. A public method OnLoaded is called once it is read.</summary>
    public static T Get<T>()
        where T : class
    {
        if (Loaded.Value.TryGetValue(typeof(T), out var known))
            return (T)known;
        string name = NameOf(typeof(T));
        var table = Files.Value[name].Select(Read<T>).SingleOrDefault() ?? Activator.CreateInstance<T>();
        Loaded.Value[typeof(T)] = table;
        typeof(T).GetMethod("OnLoaded", [])?.Invoke(table, BindingFlags.DoNotWrapExceptions, null, null, null);
        return table;
    }

    /// <summary>
    /// Reads every table file that has a class in the assemblies of <paramref name="game"/> now, so that a fault in one stops the start
    /// with its file and line, rather than a scene part way through its loading.
    /// </summary>
    /// <exception cref="InvalidDataException"/>
    public static void ReadAll(params Assembly[] game)
    {
        var classes = game.SelectMany(assembly => assembly.GetTypes()).ToLookup(NameOf);
        foreach (var name in Files.Value.Select(file => file.Key))
            if (classes[name].FirstOrDefault(type => type.IsClass && !type.IsAbstract) is { } table)
                try
                {
                    typeof(Tables)
                        .GetMethod(nameof(Get))!
                        .MakeGenericMethod(table)
                        .Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);
                }
                catch (Exception error) when (error is not InvalidDataException)
                {
                    throw new InvalidDataException($"{Files.Value[name].First()}: {error.Message}", error);
                }
    }

    private static string NameOf(Type type) =>
        type.DeclaringType is { } outer ? $"{outer.Name}.{type.Name}" : type.Name;

    public static T? Read<T>(string path) =>
        Parse<T>(File.ReadAllText(path), Path.GetRelativePath(ContentFiles.Root, path));

    /// <exception cref="InvalidDataException">The text has a fault; the message names the source and the line.</exception>
    public static T? Parse<T>(string yaml, string source)
    {
        var parser = new Parser(new StringReader(yaml));
        try
        {
            return Reader.Deserialize<T>(parser);
        }
        catch (Exception error) when (FaultOfAnotherTable(error) is { } inner)
        {
            // A table that reads another as it is made: the other's fault names its own file and line, not this one's.
            ExceptionDispatchInfo.Capture(inner).Throw();
            throw;
        }
        catch (Exception error)
            when (error
                    is YamlException
                        or FormatException
                        or InvalidCastException
                        or OverflowException
                        or ArgumentException
                        or IndexOutOfRangeException
            )
        {
            // A converter's own fault carries no place, but the parser knows where it was.
            var line = error is YamlException located ? located.Start.Line : parser.Current?.Start.Line ?? 0;
            throw new InvalidDataException($"{source}, line {line}: {error.GetBaseException().Message}", error);
        }
    }

    private static InvalidDataException? FaultOfAnotherTable(Exception error)
    {
        for (var inner = error.InnerException; inner is not null; inner = inner.InnerException)
            if (inner is InvalidDataException fault)
                return fault;
        return null;
    }

    /// <summary>Vectors and rectangles as lists of numbers, colours as lists or as hex, and any type that a text converts to.</summary>
    private sealed class ShortForms : IYamlTypeConverter
    {
        public bool Accepts(Type type) =>
            (Nullable.GetUnderlyingType(type) ?? type) is var plain
            && (
                plain == typeof(Vector2)
                || plain == typeof(Vector3)
                || plain == typeof(Rect)
                || plain == typeof(Color)
                || FromText(plain) is not null
            );

        public object? ReadYaml(IParser parser, Type type, ObjectDeserializer rootDeserializer)
        {
            type = Nullable.GetUnderlyingType(type) ?? type;
            if (parser.TryConsume<Scalar>(out var text))
                return type == typeof(Color)
                    ? Color.Hex(text.Value)
                    : FromText(type)?.Invoke(null, [text.Value])
                        ?? throw new FormatException("A list of numbers was expected.");

            parser.Consume<SequenceStart>();
            List<float> numbers = [];
            while (!parser.TryConsume<SequenceEnd>(out _))
                numbers.Add(float.Parse(parser.Consume<Scalar>().Value, CultureInfo.InvariantCulture));
            return type == typeof(Vector2) ? new Vector2([.. numbers])
                : type == typeof(Vector3) ? new Vector3([.. numbers])
                : type == typeof(Rect) ? new Rect(numbers[0], numbers[1], numbers[2], numbers[3])
                : new Color(numbers[0], numbers[1], numbers[2], numbers.Count > 3 ? numbers[3] : 1);
        }

        public void WriteYaml(IEmitter emitter, object? value, Type type, ObjectSerializer serializer) =>
            throw new NotSupportedException("Tables are only read.");

        private static MethodInfo? FromText(Type type) =>
            type == typeof(string) ? null : type.GetMethod("op_Implicit", [typeof(string)]);
    }
}
