using Survival.Ui;

namespace Survival.Quests;

/// <summary>One condition of the quest on the HUD.</summary>
public sealed record ConditionQuestHintValue(string Txt, int Current, int Max, string? Icon);

/// <summary>The HUD's plate with the current quest, which flashes whenever there is news of it.</summary>
public sealed class ConditionQuestHintView : AbstractPanel
{
    private const float FadeSeconds = 2;

    private readonly Image _icon = new(null, Sizes.Icon);
    private readonly Label _description = Labels.Strong().Do(label => label.FontSize = 14).Grow();
    private readonly Column _rows = new(Gap.Tiny);
    private readonly Widget _flash = new Widget()
        .Skinned(Theme.Highlight with { Fill = Theme.Gold.WithAlpha(0.35f) })
        .Floating(Anchor.Fill)
        .ClickThrough();
    private readonly UISimpleButton _plate = new UISimpleButton { Alpha = 0 }.Named("QuestHint");

    public ConditionQuestHintView()
    {
        _plate.DisableTransform(true);
        _plate.Wide(Sizes.HudPanel).With(Parts.HudPlate(new Row { _icon, _description }, _rows), _flash);
        Add(_plate.Docked(HudRegion.TopLeft, 20).Hidden());
    }

    public void Listen(Action onClick) => _plate.Listen(onClick);

    public void Set(string description, int quantity, int max, string? icon)
    {
        Begin(description, icon);
        if (max > 1)
            _rows.Add(new ProgressBar(Theme.Gold, ProgressBar.Thick).Do(bar => bar.Set(quantity, max)));
        _rows.Visible = max > 1;
    }

    public void Set3(string description, IEnumerable<ConditionQuestHintValue> values)
    {
        Begin(description, null);
        _rows.Visible = true;
        foreach (var value in values)
        {
            Widget state =
                value.Current < value.Max
                    ? Labels.Number($"{value.Current}/{value.Max}")
                    : new Image(Icons.Check, Sizes.IconSmall);
            _rows.Add(
                new Row
                {
                    new Image(value.Icon, Sizes.IconSmall),
                    Labels.Body().Do(label => label.Text = value.Txt).Grow(),
                    state,
                }
            );
        }
    }

    public void Show()
    {
        Tween.Kill(_plate);
        Tween.Kill(_flash);
        (_plate.Visible, _flash.Alpha) = (true, 1);
        _plate.FadeTo(1, FadeSeconds);
        _flash.FadeTo(0, FadeSeconds);
    }

    public void Hide()
    {
        Tween.Kill(_plate);
        _plate.FadeTo(0, FadeSeconds).OnComplete(() => _plate.Visible = false);
    }

    private void Begin(string description, string? icon)
    {
        (_description.Text, _icon.SpriteName, _icon.Visible) = (description, icon, !string.IsNullOrEmpty(icon));
        _rows.ClearChildren();
    }
}
