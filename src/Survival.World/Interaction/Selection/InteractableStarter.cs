/*
 * Turns a changed statistics key into a highlight request by looking it up in a table of rows and
 * firing the select or deselect signal with that row's address. Nothing is fired until Listen has
 * subscribed OnChange.
 */
using Survival.Core;

namespace Survival.Interaction;

/// <summary>Statistics keys that request and withdraw highlights by full address.</summary>
public sealed class InteractableStarterData
{
    public List<InteractableValue> Data = [];

    /// <summary>
    /// The first matching row wins; null means no row has this key.
    /// </summary>
    public string? GetPathForStart(string key) => Data.Find(row => row.StartKey == key)?.SelectorPath;

    public string? GetPathForEnd(string key) => Data.Find(row => row.EndKey == key)?.SelectorPath;
}

public sealed class InteractableValue
{
    public string StartKey = "";
    public string EndKey = "";
    public string SelectorPath = "";
}

/// <summary>Turns those keys into requests, once it has been told to listen.</summary>
public sealed class InteractableStarter(
    StatisticsChange changed,
    InteractableStarterData table,
    SelectComponentNow select,
    DeselectComponentNow deselect
) : IDisposable
{
    private IDisposable? _subscription;

    /// <summary>
    /// Repeated calls keep the first subscription, so one change is not handled twice.
    /// </summary>
    public void Listen() => _subscription ??= changed.Subscribe(OnChange);

    public void Dispose() => _subscription?.Dispose();

    private void OnChange(string key)
    {
        // Start keys are tried first, so a key used as both start and end only selects.
        if (table.GetPathForStart(key) is { } start)
            select.Fire(start);
        else if (table.GetPathForEnd(key) is { } end)
            deselect.Fire(end);
    }
}
