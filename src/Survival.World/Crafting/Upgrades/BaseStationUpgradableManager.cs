using Survival.Core;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The base of a station panel whose times shrink with the station's upgrade level.</summary>
public abstract class BaseStationUpgradableManager(
    AbstractPanel view,
    LocalizationManager localizationManager,
    WindowsController windows
)
{
    protected readonly AbstractPanel _view = view;
    protected readonly LocalizationManager _localizationManager = localizationManager;
    protected readonly WindowsController _windows = windows;
    protected StationInstance? _instance;
    protected LongEntry? _level;

    /// <summary>The panel's per-frame step does nothing while it is hidden.</summary>
    public virtual bool IsPaused => !_view.SceneObject.IsActive;

    public virtual void Listen() => _level = _instance?.Entry(StationEntries.Level);

    /// <summary>What the level reached leaves of the current recipe's time: 1 at level 0.</summary>
    public float GetCoef()
    {
        if (_level is not { Value: > 0 } level || _instance is null)
            return 1;
        var recipe = _instance.Manufacture?.Recipe;
        var bonus = recipe is null
            ? 0
            : _instance.Upgrades.ElementAtOrDefault((int)level.Value - 1)?.CutFor(recipe.Uid) ?? 0;
        return 1 - bonus / 100f;
    }

    public void ShowPopup(string key) { }
}
