using Survival.Ui;

namespace Survival.Quests;

/// <summary>One condition of the quest on the HUD.</summary>
public sealed class ConditionQuestHintValue(string txt, int current, int max, string? icon)
{
    public string Txt = txt;
    public int Current = current;
    public int Max = max;
    public string? Icon = icon;
}

/// <summary>
/// The HUD's plate with the current quest, which flashes whenever there is news of it. A while after its news the
/// plate thins to a veil under its words: standing under the vitals, at the height where the things near the player
/// are seen, it hid the wreck, a tent or a bush behind it.
/// </summary>
public sealed class ConditionQuestHintView : AbstractPanel
{
    private const float FadeSeconds = 2;
    private const int Rows = 3;

    /// <summary>How long the plate stays whole after its news, and how long it takes to thin.</summary>
    private const float WholeSeconds = 6,
        ThinSeconds = 1;

    /// <summary>How much of the plate is left as its veil.</summary>
    public const float VeilAlpha = 0.3f;

    private readonly Widget _animator;
    private readonly Widget _flash = new Widget()
        .Skinned(Theme.Highlight with { Fill = Theme.Gold.WithAlpha(0.35f) })
        .Floating(Anchor.Fill)
        .ClickThrough();
    private readonly Widget _oneConditionBlock;
    private readonly Widget _threeConditionsBlock;

    private readonly Label _descr = Labels.Strong().Do(label => label.FontSize = 14).Grow();
    private readonly Label _descrWithoutIcon = Labels.Strong().Do(label => label.FontSize = 14).Grow();
    private readonly Label _counterText = Labels.Number().Tinted(Theme.Gold);
    private readonly Label _bigDescription = Labels.Strong().Grow();
    private readonly Label _bigDescriptionWithoutIcon = Labels.Strong().Grow();
    private readonly Image _icon = new(null, Sizes.Icon);
    private readonly Column _withIcon;
    private readonly Column _withoutIcon;

    private readonly Label _descriptionFor3 = Labels.Strong().Do(label => label.FontSize = 14);
    private readonly Label[] _textsFor3 = [.. Enumerable.Range(0, Rows).Select(_ => Labels.Body().Grow())];
    private readonly Label[] _conditionsFor3 = [.. Enumerable.Range(0, Rows).Select(_ => Labels.Number())];
    private readonly Image[] _iconsFor3 = [.. Enumerable.Range(0, Rows).Select(_ => new Image(null, Sizes.IconSmall))];
    private readonly List<Image> _galochki =
    [
        .. Enumerable.Range(0, Rows).Select(_ => new Image(Icons.Check, Sizes.IconSmall)),
    ];
    private readonly Row[] _rowsFor3;

    private readonly UISimpleButton _button = new UISimpleButton().Named("QuestHint");
    private readonly Widget _plate;
    private bool _isVisible;
    private float _sinceNews;

    public ConditionQuestHintView()
    {
        _oneConditionBlock = new Row
        {
            _icon,
            (_withIcon = new Column { _descr, _bigDescription }.Grow()),
            (_withoutIcon = new Column { _descrWithoutIcon, _bigDescriptionWithoutIcon }.Grow()),
            _counterText,
        };
        _rowsFor3 =
        [
            .. Enumerable
                .Range(0, Rows)
                .Select(row => new Row { _iconsFor3[row], _textsFor3[row], _conditionsFor3[row], _galochki[row] }),
        ];
        _threeConditionsBlock = new Column(Gap.Tiny) { _descriptionFor3, _rowsFor3 };
        _button.DisableTransform(true);
        _button
            .Wide(Sizes.HudPanel)
            .With(_plate = Parts.HudPlate(_oneConditionBlock, _threeConditionsBlock).Named("QuestPlate"));
        // Over the veil the words keep a shadow, as the HUD's words over the world do.
        foreach (var label in new[] { _descr, _descrWithoutIcon, _counterText, _bigDescription })
            label.Shadowed();
        foreach (
            var label in _textsFor3.Concat(_conditionsFor3).Append(_bigDescriptionWithoutIcon).Append(_descriptionFor3)
        )
            label.Shadowed();
        _animator = new Widget { _button, _flash }.Wide(Sizes.HudPanel);
        _animator.Alpha = 0;
        Add(_animator.Docked(HudRegion.TopLeft, 20).Hidden());
        ShowOneConditionBlock(true);
    }

    public void Listen(Action onClick) => _button.Listen(onClick);

    public void ShowOneConditionBlock(bool isShow)
    {
        _oneConditionBlock.Visible = isShow;
        _threeConditionsBlock.Visible = !isShow;
    }

    public void Set(string description, int quantity, int max, string? icon)
    {
        bool hasIcon = !string.IsNullOrEmpty(icon);
        Label[] small = [_descr, _descrWithoutIcon],
            big = [_bigDescription, _bigDescriptionWithoutIcon];
        foreach (var label in small.Concat(big).Append(_counterText))
            label.Visible = false;
        if (max > 1)
        {
            _counterText.Text = $"{quantity}/{max}";
            _counterText.Visible = true;
            Fill(small);
        }
        else if (max == 1)
            Fill(big);
        // Only the column of the texts shown takes room: two growing columns shared the width, and a quest without an
        // icon stood in the right half of its plate.
        (_icon.Visible, _withIcon.Visible, _withoutIcon.Visible) = (hasIcon, hasIcon, !hasIcon);
        if (hasIcon)
            _icon.SetSprite(icon);

        void Fill(Label[] texts)
        {
            (texts[0].Text, texts[1].Text) = (description, description);
            (texts[0].Visible, texts[1].Visible) = (hasIcon, !hasIcon);
        }
    }

    public void Set3(string description, IReadOnlyList<ConditionQuestHintValue> values)
    {
        _descriptionFor3.Text = description;
        for (var row = 0; row < Rows; row++)
        {
            // A row past this quest's conditions would still name a condition of the quest shown before it.
            _rowsFor3[row].Visible = row < values.Count;
            if (row >= values.Count)
                continue;
            var value = values[row];
            _textsFor3[row].Text = value.Txt;
            _conditionsFor3[row].Text = $"{value.Current}/{value.Max}";
            _conditionsFor3[row].Visible = value.Current < value.Max;
            _galochki[row].Visible = value.Current >= value.Max;
            _iconsFor3[row].SetSprite(value.Icon);
        }
    }

    public void Show()
    {
        Tween.Kill(_animator);
        Tween.Kill(_flash);
        _animator.Visible = true;
        _animator.FadeTo(1, FadeSeconds);
        _flash.Alpha = 1;
        _flash.FadeTo(0, FadeSeconds);
        _isVisible = true;
        _animator.BringToFront();
        _sinceNews = 0;
        _plate.Skin = Theme.Hud;
    }

    protected override void OnUpdate()
    {
        if (!_isVisible || _sinceNews > WholeSeconds + ThinSeconds)
            return;
        _sinceNews += Time.RealDelta;
        var thinned = Math.Clamp((_sinceNews - WholeSeconds) / ThinSeconds, 0, 1);
        if (thinned > 0)
            _plate.Skin = Theme.Hud with
            {
                Fill = Theme.Hud.Fill.WithAlpha(float.Lerp(Theme.Hud.Fill.A, VeilAlpha, thinned)),
            };
    }

    public void Hide()
    {
        _isVisible = false;
        Tween.Kill(_animator);
        // Faded out, the plate would still take the clicks over the place where it stood.
        _animator.FadeTo(0, FadeSeconds).OnComplete(() => _animator.Visible = _isVisible);
    }
}
