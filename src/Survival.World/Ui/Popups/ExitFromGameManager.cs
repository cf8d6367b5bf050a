using Survival.Core;

namespace Survival.Ui;

/// <summary>Asks before saving and quitting.</summary>
public sealed class ExitFromGameManager(UIExitFromGameView view, OnBack onBack, IPlayerSave player, IDataService data)
    : AbstractWindowManager(view),
        IPopUp
{
    public override void Listen()
    {
        player.Save();
        data.Save();
        view.ShowWhetherSaved();
        view.Listen(
            onBack.Fire,
            onBack.Fire,
            () =>
            {
                player.Save();
                view.QuitGame();
            }
        );
    }
}

/// <summary>
/// Asks before quitting from the main menu, where there is nothing to save. The menu's exit button opens it on the
/// window stack, so it closes through the stack: hiding it by itself would leave a hidden window on top.
/// </summary>
public sealed class ExitFromGameManagerForMap(UIExitFromGameView view, OnBack onBack)
    : AbstractWindowManager(view),
        IPopUp
{
    public override void Listen()
    {
        view.ShowWhetherSaved();
        view.Listen(
            onBack.Fire,
            onBack.Fire,
            () =>
            {
                onBack.Fire();
                view.QuitGame();
            }
        );
    }
}

public sealed class UIExitFromGameView()
    : UIPopupWindow2Buttons("Popups.Exit.Header", "Popups.Exit.Description", "Popups.Exit.Quit")
{
    public void QuitGame() => App.Quit();

    /// <summary>Says that the game is saved only when the last save reached the disk, and otherwise why it did not.</summary>
    public void ShowWhetherSaved()
    {
        if (Preferences.LastSave == SaveTrouble.None)
            Description.Localize("Popups.Exit.Description");
        else
            Description.Text =
                $"{Resolve<LocalizationManager>().Get($"Alert.Save.{Preferences.LastSave}")}. {Resolve<LocalizationManager>().Get("Popups.Exit.Unsaved")}";
    }
}
