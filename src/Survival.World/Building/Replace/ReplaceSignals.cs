/*
 * Gathers the signals of building and replacing in one object, through which the panel, the
 * replacer's proxy and the shark handler reach each other without direct references. It also keeps
 * one shared flag: Init and Craft raise it, Reset lowers it, and the static IsReplace lets code
 * without an instance read it.
 */
using Survival.Core;

namespace Survival.Building;

/// <summary>The signals of the mode in which parts are placed, moved and removed.</summary>
public sealed class ReplaceSignals
{
    private static readonly RunLocal<bool> s_isReplace = new();

    public readonly Init InitReplace;
    public readonly Choose ChooseReplace;
    public readonly Replace ReplaceIt;
    public readonly Highlight HighLight;
    public readonly Reset ResetReplace;
    public readonly Rotate RotateBuilding;
    public readonly Upgrade UpgradeBuilding;
    public readonly Remove RemoveBuilding;
    public readonly Craft CraftBuilding;

    private readonly List<IDisposable> _subscriptions;

    public ReplaceSignals(
        Init init,
        Choose choose,
        Replace replace,
        Highlight highlight,
        Reset reset,
        Rotate rotate,
        Upgrade upgrade,
        Remove remove,
        Craft craft,
        UnloadLevel unload
    )
    {
        (InitReplace, ChooseReplace, ReplaceIt, HighLight, ResetReplace) = (init, choose, replace, highlight, reset);
        (RotateBuilding, UpgradeBuilding, RemoveBuilding, CraftBuilding) = (rotate, upgrade, remove, craft);
        // Choose, Replace and Remove leave the flag alone, so it stays up through a whole carry
        // and falls only on Reset.
        _subscriptions =
        [
            init.Subscribe(() => s_isReplace.Value = true),
            craft.Subscribe(() => s_isReplace.Value = true),
            reset.Subscribe(() => s_isReplace.Value = false),
        ];
        _subscriptions.Add(unload.Subscribe(() => _subscriptions.ForEach(subscription => subscription.Dispose())));
    }

    /// <summary>A part is being aimed at, carried or newly placed.</summary>
    public static bool IsReplace => s_isReplace.Value;

    /// <summary>
    /// Each signal has a type of its own, so that the container can tell the constructor's
    /// parameters apart.
    /// </summary>
    public sealed class Init : Signal;

    public sealed class Choose : Signal;

    public sealed class Replace : Signal;

    /// <summary>Whether the aimed part may be moved, and its object.</summary>
    public sealed class Highlight : Signal<bool, SceneObject?>;

    public sealed class Reset : Signal;

    public sealed class Rotate : Signal;

    public sealed class Upgrade : Signal;

    public sealed class Remove : Signal;

    /// <summary>
    /// Raises the flag as Init does, but NewBuildProxyReplacer does not listen to it, so it starts
    /// no aiming.
    /// </summary>
    public sealed class Craft : Signal;
}
