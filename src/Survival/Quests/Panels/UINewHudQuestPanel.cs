/*
 * Puts one quest button on the HUD with a progress counter beside it. The red mark appears with
 * NewQuest and stays until the button is pressed, while the check mark from DoneQuest fades by
 * itself. The owner sets visibility, icon and counter separately, so none of them updates another.
 */
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The older HUD's single quest button, with the quest's icon, its progress and a mark for news.</summary>
public sealed class UINewHudQuestPanel : AbstractPanel
{
    private const float DoneSeconds = 2;

    private readonly UISimpleButton _button = Buttons.Hud(Icons.Journal);
    private readonly Label _counter = Labels.Hud().Centered();
    private readonly Badge _redMark = new Badge { Text = "!" }.Hidden();
    private readonly Image _done = new Image(Icons.Check, Sizes.Icon) { Alpha = 0 }
        .Floating(Anchor.Center)
        .ClickThrough();

    public UINewHudQuestPanel() =>
        this.With(
                new Row(Gap.Small) { _button.With(_redMark, _done), _counter }
                    .Aligned(Align.Center)
                    .Docked(HudRegion.TopLeft, 30)
            )
            .Hidden();

    public void Listen(Action onQuest) =>
        _button.Listen(() =>
        {
            // Cleared before the callback, so a new quest announced from within it keeps its mark.
            _redMark.Visible = false;
            onQuest();
        });

    public override void Unlisten() => _button.Unlisten();

    public void NewQuest()
    {
        _redMark.Visible = true;
        _button.PopIn();
    }

    public void DoneQuest()
    {
        // Stops a fade still running from the previous quest, which would otherwise go on dimming
        // the check mark just restored to full.
        Tween.Kill(_done);
        _done.Alpha = 1;
        _done.FadeTo(0, DoneSeconds);
    }

    public void Show(bool cond) => Visible = cond;

    public void SetQuestIcon(string icon) => _button.Icon.SpriteName = icon;

    /// <summary>
    /// A maximum below 1 means there is nothing to count and blanks the label; 2 of 5 reads "2/5".
    /// </summary>
    public void SetCounter(int value, int max) => _counter.Text = max < 1 ? "" : $"{value}/{max}";
}
