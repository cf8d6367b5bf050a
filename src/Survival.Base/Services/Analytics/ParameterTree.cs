namespace Survival.Services;

/// <summary>The parameters of an event: texts and integers by name, nested to any depth.</summary>
public static class ParameterTree
{
    /// <summary>Nests each key in the one before it; the last argument is the value.</summary>
    public static Dictionary<string, object> Of(params ReadOnlySpan<object> path) =>
        new() { [$"{path[0]}"] = path.Length > 2 ? Of(path[1..]) : path[1] };

    public static Dictionary<string, object> From<T>(Dictionary<string, T> values)
        where T : notnull => values.ToDictionary(pair => pair.Key, pair => (object)pair.Value);

    /// <summary>
    /// As the native reporters expect it, with numbers written as texts. Keys and values are escaped: one with a quote
    /// or a backslash in it, put in as it stands, would break the text and the event would be lost.
    /// </summary>
    public static string ToJson(IReadOnlyDictionary<string, object> tree) =>
        "{"
        + string.Join(
            ',',
            tree.Select(pair =>
                $"{Json.Write(pair.Key)}:{(pair.Value is IReadOnlyDictionary<string, object> inner ? ToJson(inner) : Json.Write($"{pair.Value}"))}"
            )
        )
        + "}";
}
