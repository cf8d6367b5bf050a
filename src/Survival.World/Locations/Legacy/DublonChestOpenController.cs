/*
 * Answers a special item being added by moving to the backpack screen state and opening the coin
 * chest's window, for one uid only.
 */
using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Opens the coin chest's window when such a chest is picked up.</summary>
public sealed class DublonChestOpenController(
    AddSpecialItem addSpecialItem,
    ScreenStateChange screenState,
    WindowsController windows
) : IInitializable, ILateDisposable
{
    private const string ChestUid = "DublonStatic";

    private IDisposable? _subscription;

    /// <summary>
    /// A repeated call keeps the first subscription, so one pickup opens one window; LateDispose
    /// empties the field again.
    /// </summary>
    public void Initialize() => _subscription ??= addSpecialItem.Subscribe(OpenDublonContainer);

    public void OpenDublonContainer(string uid)
    {
        if (uid != ChestUid)
            return;
        screenState.Fire(ScreenState.Backpack);
        windows.Open<IDublonChestWindow>();
    }

    public void LateDispose()
    {
        _subscription?.Dispose();
        _subscription = null;
    }
}
