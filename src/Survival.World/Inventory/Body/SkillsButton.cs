using Survival.Interaction;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Opens the skills from the character panel; it is orange and counts them when some can be learnt.</summary>
public sealed class SkillsButton : UISimpleButton
{
    private readonly Widget _orange = Back(ButtonLook.Primary);
    private readonly Widget _green = Back(ButtonLook.Good);
    private readonly Badge _redMark = new();
    private readonly Badge _skillsAvailable = new();
    private Action? _onShow;

    public SkillsButton()
    {
        this.Dressed(ButtonLook.Bare, "Skills.Header", Icons.Skills)
            .Named("Skills")
            .With(_orange, _green, _redMark.Hidden(), new InteractableComponent("SkillsButton"));
        _orange.Add(_skillsAvailable);
        _green.SendToBack();
        _orange.SendToBack();
    }

    public void ListenShow(Action onShow) => _onShow = onShow;

    public void Show()
    {
        ChangeButton(true);
        _onShow?.Invoke();
    }

    public void ChangeButton(bool available)
    {
        _orange.Visible = available;
        _green.Visible = !available;
        _redMark.Visible = false;
    }

    public void SetSkillsAvailable(int count)
    {
        _skillsAvailable.Text = count.ToString();
        ChangeButton(count > 0 && StoryProgress.TutorialDone);
    }

    /// <summary>A plate of the button's size under its icon and caption.</summary>
    private static Widget Back(ButtonLook look) =>
        new Widget().Skinned(look.Normal!).Floating(Anchor.Fill).ClickThrough();
}
