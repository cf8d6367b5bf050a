using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Reports the items given to the player, keeping those that arrive under a window until the HUD is back.</summary>
public sealed class ConsoleManager : AbstractPanelManager, IHud, IStepable
{
    private readonly UIConsoleView _view;
    private readonly Items _db;
    private readonly LocalizationManager _localization;
    private readonly Queue<(ThingType Item, int Count)> _shows = new();

    public ConsoleManager(
        UIConsoleView view,
        Items db,
        LocalizationManager localization,
        AddItemMessage addItemMessage,
        UnloadLevel unloadLevel
    )
        : base(view)
    {
        (_view, _db, _localization) = (view, db, localization);
        var shown = addItemMessage.Subscribe(Show);
        IDisposable? unload = null;
        unload = unloadLevel.Subscribe(() =>
        {
            shown.Dispose();
            unload?.Dispose();
        });
    }

    public override string Uid => "Console";
    public bool IsPaused => !_view.SceneObject.IsActive;

    public override void Listen() { }

    public void Show(ThingType item, int count)
    {
        _shows.Enqueue((item, count));
        if (!IsPaused)
            Step();
    }

    public void Step()
    {
        while (_shows.TryDequeue(out var line))
            if (_db.Get(line.Item) is { } item)
                _view.Show(item.Icon, _localization.Get(item.Uid, "Name"), line.Count, item.BackgroundIcon);
    }
}
