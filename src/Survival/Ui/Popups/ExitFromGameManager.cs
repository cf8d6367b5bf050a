/*
 * Gives the exit popup its three callbacks, once for a running game and once for the map. In both
 * managers the first two only fire OnBack and the third quits through the view. The in-game one
 * also holds the player, whose progress it saves.
 */
namespace Survival.Ui;

/// <summary>Asks before saving and quitting.</summary>
public sealed class ExitFromGameManager(UIExitFromGameView view, OnBack onBack, PlayerManager player)
    : AbstractWindowManager(view),
        IPopUp
{
    public override void Listen() =>
        view.Listen(
            onBack.Fire,
            onBack.Fire,
            () =>
            {
                // Save before asking to quit: the host's loop stops once it sees the quit request.
                player.Save();
                view.QuitGame();
            }
        );
}

/// <summary>Asks before quitting from the main menu, where there is nothing to save.</summary>
public sealed class ExitFromGameManagerForMap(UIExitFromGameView view, OnBack onBack)
    : AbstractWindowManager(view),
        IPopUp
{
    public override void Listen() =>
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

public sealed class UIExitFromGameView()
    : UIPopupWindow2Buttons("Popups.Exit.Header", "Popups.Exit.Description", "Popups.Exit.Quit")
{
    public void QuitGame() => App.Quit();
}
