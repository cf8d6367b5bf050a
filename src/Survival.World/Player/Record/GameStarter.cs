using Survival.Core;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Loads the saved game and all that hangs on it, then opens the HUD.</summary>
public sealed class GameStarter(
    WindowsController windows,
    ICharacteristicManager characteristics,
    SaveGameManager saveGame,
    EffectsManager effects,
    IPerkLevels perks
) : IInitializable
{
    public void Initialize()
    {
        saveGame.Load();
        characteristics.Load();
        effects.Load();
        perks.ChangeAllCoefs();
        SaveGameManager.SavePause = false;
        windows.Open<HudPanelManager>();
    }
}
