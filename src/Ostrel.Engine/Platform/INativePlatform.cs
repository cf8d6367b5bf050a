namespace Ostrel.Engine.Platform;

/// <summary>The platform's own classes and objects, reached by name.</summary>
public interface INativePlatform
{
    /// <summary>The object that hosts the app.</summary>
    INativeObject Activity { get; }

    INativeObject FindClass(string name);

    /// <summary>Answers with the advertising identifier, whether tracking is enabled, and an error text (empty when none).</summary>
    void RequestAdvertisingId(Action<string, bool, string> onAnswer);
}

/// <summary>A handle to one native object or class.</summary>
public interface INativeObject
{
    object? Call(string method, params object[] arguments);
    object? CallStatic(string method, params object[] arguments);
    object? Get(string field);
    object? GetStatic(string field);
}
