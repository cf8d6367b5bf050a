/*
 * Declares signals on an injector from a list of types, adding the level unload signal and the
 * replace mode's nested ones, then registers the service that holds the latter.
 */
using Ostrel.Engine.Injection;
using Survival.Building;

namespace Survival.Tests.Building;

/// <summary>Declares signals by their types, and the replace mode's own signals with the service that holds them.</summary>
internal static class ReplaceModeSignals
{
    /// <summary>
    /// These must match the nested types of ReplaceSignals exactly, as they are looked up by name.
    /// </summary>
    private static readonly string[] s_names =
    [
        "Init",
        "Choose",
        "Replace",
        "Highlight",
        "Reset",
        "Rotate",
        "Upgrade",
        "Remove",
        "Craft",
    ];

    public static void Declare(Injector container, params Type[] signals)
    {
        // The unload signal is left out when the caller already lists it, so that it is not
        // declared twice.
        Type[] unload = signals.Contains(typeof(UnloadLevel)) ? [] : [typeof(UnloadLevel)];
        // The declaring method is generic and the types are known only at run time, so it is
        // closed over each one by reflection.
        foreach (
            var signal in signals
                .Concat(unload)
                .Concat(s_names.Select(name => typeof(ReplaceSignals).GetNestedType(name)!))
        )
            typeof(Injector)
                .GetMethod(nameof(Injector.DeclareSignal))!
                .MakeGenericMethod(signal)
                .Invoke(container, null);
        container.Single<ReplaceSignals>();
    }
}
