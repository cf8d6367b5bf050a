/*
 * Shows a panel button whose look and badge follow the number of skills that can be learnt. Show
 * applies the gold look, then calls the registered callback; SkillsManager registers one that
 * counts again and ends in SetSkillsAvailable, which settles look and badge.
 */
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Opens the skills from the character panel; it is gold and counts them when some can be learnt.</summary>
public sealed class SkillsButton : UISimpleButton
{
    private readonly Badge _skillsAvailable = new();
    private Action? _onShow;

    public SkillsButton() =>
        this.Dressed(ButtonLook.Plain, "Skills.Header", Icons.Skills)
            .Named("Skills")
            .With(_skillsAvailable, new InteractableComponent("SkillsButton"));

    public void ListenShow(Action onShow) => _onShow = onShow;

    public void Show()
    {
        // Comes before the callback, because the count set there has the last word; with no
        // callback registered the button stays gold.
        ChangeButton(true);
        _onShow?.Invoke();
    }

    public void ChangeButton(bool available) =>
        (Look, _skillsAvailable.Visible) = (available ? ButtonLook.Primary : ButtonLook.Plain, available);

    public void SetSkillsAvailable(int count)
    {
        _skillsAvailable.Text = count.ToString();
        // With a count of 3 but the tutorial unfinished, the text becomes 3 while the badge stays
        // hidden and the look plain.
        ChangeButton(count > 0 && QuestsChecker.TutorialDone);
    }
}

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
        button.ListenShow(() => button.SetSkillsAvailable(saver.GetQuantityAvailable(player.GetPlayerJson().Level)));
    }
}
