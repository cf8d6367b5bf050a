/*
 * Connects the character panel's button when constructed: a click opens the skills window, and
 * showing the button counts the available skills.
 */
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Wires the skills button of the character panel.</summary>
public sealed class SkillsManager
{
    public SkillsManager(
        UIInventoryInfoPanelNEW panel,
        SkillsUpSaver saver,
        PlayerManager player,
        WindowsController windows
    )
    {
        var button = panel.SkillsButton;
        button.Listen(windows.Open<SkillsPanelManager>);
        // The level is read inside the callback, so one gained since the wiring is counted too.
        button.ListenShow(() => button.SetSkillsAvailable(saver.GetQuantityAvailable(player.GetPlayerJson().Level)));
    }
}
