using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>Chooses the first window of the main menu.</summary>
public abstract class AMainScreenManager(
    WindowsOpenSequencer sequencer,
    WindowsController windows,
    IDataService data,
    LevelManager levels
) : IInitializable, IDisposable
{
    private Routine? _lookup;

    protected WindowsOpenSequencer WindowsOpenSequencer { get; } = sequencer;
    protected WindowsController Windows { get; } = windows;
    protected IDataService DataService { get; } = data;

    /// <summary>The scenes' loader, which remembers the scene the player came from.</summary>
    protected LevelManager LoadLevelManager { get; } = levels;

    public void Initialize() => ShowMainMenu();

    public void ShowMainMenu()
    {
        if (AdvertiseShow.NoInternet)
        {
            // Closing it runs the menu's choice again and then loads the menu anew.
            Windows.Open<NoInternetManager, NoInternetManager.Data>(new() { OnClose = ShowMainMenu });
        }
        else if (LoadLevelManager.LastScene.Contains("Loc_GunFight"))
        {
            Windows.Open<ISelectStageWindow>();
        }
        else
        {
            Windows.Open<MainScreenWindowManager2>();
            var isPermissionShow = DataService.GetBool(PrivacyUpdateWindowManager.IS_PRIVACY_SHOWN_KEY);
            _lookup = Routine.Start(Geo.GetGdpr(needsConsent => OnGeo(needsConsent, isPermissionShow)));
        }
    }

    // The lookup waits in the background rather than holding up the menu's first frame, so it may still be waiting
    // when the menu is left: its answer must not queue the privacy window in a scene that is gone.
    public void Dispose() => _lookup?.Stop();

    private void OnGeo(bool needsConsent, bool isPermissionShow)
    {
        if (needsConsent && !isPermissionShow)
            WindowsOpenSequencer.AddInQueue<PrivacyUpdateWindowManager>();
    }
}

/// <summary>The starter that the main menu binds, on every platform.</summary>
public sealed class AndroidMainScreenManager(
    WindowsOpenSequencer sequencer,
    WindowsController windows,
    IDataService data,
    LevelManager levels
) : AMainScreenManager(sequencer, windows, data, levels);

/// <summary>The same starter under the other mobile platform's name; nothing binds it.</summary>
public sealed class IOSMainScreenManager(
    WindowsOpenSequencer sequencer,
    WindowsController windows,
    IDataService data,
    LevelManager levels
) : AMainScreenManager(sequencer, windows, data, levels);
