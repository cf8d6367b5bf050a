/*
 * Listens for items given to the player from construction until the level unloads, and passes them
 * to the console view. Show sends an item straight to an active view and otherwise stores the call
 * in a list. Step replays that list in order of arrival and then empties it; it does not check the
 * view itself, so its caller has to heed IsPaused.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Reports the items given to the player, keeping those that arrive under a window until the HUD is back.</summary>
public sealed class ConsoleManager : IHud, IPanel, IStepable
{
    private readonly UIConsoleView _view;
    private readonly Items _db;
    private readonly LocalizationManager _localization;
    private readonly AddItemMessage _addItemMessage;
    private readonly UnloadLevel _unloadLevel;
    private readonly List<Action> _shows = [];

    public ConsoleManager(
        UIConsoleView view,
        Items db,
        LocalizationManager localization,
        AddItemMessage addItemMessage,
        UnloadLevel unloadLevel
    )
    {
        (_view, _db, _localization, _addItemMessage, _unloadLevel) = (
            view,
            db,
            localization,
            addItemMessage,
            unloadLevel
        );
        _addItemMessage.Listen(Show);
        _unloadLevel.Listen(OnUnloadLevel);
    }

    public string Uid => "Console";

    public void Attach(Transform parent) => _view.Attach(parent);

    public void Detach() => _view.Detach();

    /// <summary>
    /// Empty because the constructor already listens, so items that come while the HUD is away
    /// still reach the waiting list.
    /// </summary>
    public void Listen() { }

    public void Unlisten() { }

    public bool IsPaused => !_view.SceneObject.IsActive;

    public void Step()
    {
        foreach (var show in _shows)
            show();
        _shows.Clear();
    }

    public void Show(ThingType item, int count)
    {
        if (_view is null)
            return;
        if (_view.SceneObject.IsActive)
            ShowNow(item, count);
        else
            _shows.Add(() => ShowNow(item, count));
    }

    public void ShowNow(ThingType item, int count)
    {
        // An item that the database answers with null is dropped without a message.
        if (_db.Get(item) is { } known)
            _view.Show(known.Icon, _localization.Get(known.Uid.Uid, "Name"), count, known.BackgroundIcon);
    }

    public void OnUnloadLevel()
    {
        _addItemMessage.Unlisten(Show);
        _unloadLevel.Unlisten(OnUnloadLevel);
    }
}
