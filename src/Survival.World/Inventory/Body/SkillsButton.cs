using Survival.Interaction;
using Survival.Ui;

namespace Survival.Inventory;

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
        ChangeButton(true);
        _onShow?.Invoke();
    }

    public void ChangeButton(bool available) =>
        (Look, _skillsAvailable.Visible) = (available ? ButtonLook.Primary : ButtonLook.Plain, available);

    public void SetSkillsAvailable(int count)
    {
        _skillsAvailable.Text = count.ToString();
        ChangeButton(count > 0 && StoryProgress.TutorialDone);
    }
}
