namespace Survival.Building;

/// <summary>The signals of the mode in which parts are placed, moved and removed.</summary>
public sealed class ReplaceSignals : IDisposable
{
    private static readonly RunLocal<bool> s_isReplace = new();

    public ReplaceSignals(
        Init init,
        Choose choose,
        Replace replace,
        Highlight highlight,
        Reset reset,
        Rotate rotate,
        Upgrade upgrade,
        Remove remove,
        Craft craft
    )
    {
        (InitReplace, ChooseReplace, ReplaceIt, HighLight, ResetReplace) = (init, choose, replace, highlight, reset);
        (RotateBuilding, UpgradeBuilding, RemoveBuilding, CraftBuilding) = (rotate, upgrade, remove, craft);
        init.Listen(() => s_isReplace.Value = true);
        craft.Listen(() => s_isReplace.Value = true);
        reset.Listen(() => s_isReplace.Value = false);
    }

    /// <summary>A part is being aimed at, carried or newly placed.</summary>
    public static bool IsReplace => s_isReplace.Value;

    public Init InitReplace { get; }
    public Choose ChooseReplace { get; }
    public Replace ReplaceIt { get; }
    public Highlight HighLight { get; }
    public Reset ResetReplace { get; }
    public Rotate RotateBuilding { get; }
    public Upgrade UpgradeBuilding { get; }
    public Remove RemoveBuilding { get; }
    public Craft CraftBuilding { get; }

    public void Dispose() => s_isReplace.Value = false;

    public sealed class Init : Signal;

    public sealed class Choose : Signal;

    public sealed class Replace : Signal;

    /// <summary>Whether the aimed part may be moved, and its object.</summary>
    public sealed class Highlight : Signal<bool, SceneObject?>;

    public sealed class Reset : Signal;

    public sealed class Rotate : Signal;

    public sealed class Upgrade : Signal;

    public sealed class Remove : Signal;

    public sealed class Craft : Signal;
}
