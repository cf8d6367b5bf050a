using Survival.Interaction;
using Survival.Player;
using Survival.Shop;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>A skill on turning rays, its effects, and the buttons for its next level.</summary>
public sealed class SkillAnimationWindowView : SlidingWindowPrefab
{
    private readonly PopupFrame _frame = new();
    private readonly SkillCell _cell = new SkillCell(Sizes.Picture).Named("LearntSkill").ClickThrough();

    // As many rows as any skill has effects.
    private readonly EffectInfoForSkillsView[] _effects = [new(), new(), new()];
    private readonly Label _maxLevelButton = Labels.Strong("Skills.Mastered").Tinted(Theme.Good);
    private readonly UISimpleButton _buyButton = Buttons.Price().Named("BuyNext");
    private readonly UISimpleButton _videoButton = Buttons.Video(null);
    private readonly DelayCounterButton _bank = new();
    private readonly Label _whyNot = Labels.Small().Centered().Named("WhyNotNext");

    // Which level the rows speak of: the one just bought while they read from the level before to it and the buttons
    // are still locked, then the next one on sale. Without it "0% > 15%" over a greyed price read as nothing learnt.
    private readonly Label _stage = Labels.Strong().Centered().Named("SkillStage");
    private readonly UISimpleButton _closeButton;
    private readonly Label _skillNameTxt;
    private readonly Label _skillCost;
    private readonly Label _watchVideoCountText;

    public SkillAnimationWindowView()
    {
        (_closeButton, _skillNameTxt) = (_frame.Close, _frame.Title);
        (_skillCost, _watchVideoCountText) = (_buyButton.Caption, _videoButton.Caption);
        var rays = new Image(Icons.Rays, 2 * Sizes.Picture) { Color = Theme.Gold }
            .With(new Spin(-30))
            .Floating(Anchor.Center);
        _closeButton.Add(new InteractableComponent("CloseSkillAnimation"));
        // The balance stands beside the picture, below the header, so that a long name keeps the title's whole width.
        _frame.With(
            new Widget { rays, _cell, _bank.Floating(Anchor.TopLeft) }.Padded(Gap.Large),
            _stage,
            new Column { _effects },
            Buttons.Row(_maxLevelButton, _videoButton, _buyButton).Tall(Sizes.Button),
            _whyNot
        );
        Add(_frame);
    }

    /// <param name="onBank">Runs before the coin balance opens the shop, so that this window is out of its way.</param>
    public void Listen(Action onBuy, Action onVideo, Action onClose, Action onBank)
    {
        _buyButton.Listen(onBuy);
        _bank.ListenAfterClickAction(onBank);
        _videoButton.Listen(onVideo);
        _closeButton.Listen(onClose);
    }

    public override void Unlisten() => _frame.UnlistenControls();

    public void SetView(string name, string icon, int level)
    {
        _skillNameTxt.Text = name;
        _cell.SetIcon(icon);
        SetLevel(level);
    }

    public void SetLevel(int level) => _cell.SetMoreFirstLevel(level);

    /// <summary>The level just bought, or the next one on sale; at the top level nothing (the mastered line says it).</summary>
    public void SetStage(int level, bool isNext, bool isMax)
    {
        _stage.Visible = !(isNext && isMax);
        if (_stage.Visible)
            _stage
                .Tinted(isNext ? Theme.Text : Theme.Good)
                .Localize(isNext ? "Skills.NextLevel" : "Skills.Learnt", level);
    }

    public void SetEffects(List<SkillView> lines, Func<string, string> localize)
    {
        // Row k shows line k, its description localized; the rows beyond the lines are hidden.
        foreach (var (index, row) in _effects.Index())
        {
            row.Visible = index < lines.Count;
            if (!row.Visible)
                continue;
            row.Set(localize(lines[index].Localization), lines[index].Value, lines[index].Icon);
            row.SetNextValue(lines[index].NextValue);
        }
    }

    /// <summary>Every row drops its arrow and next value at the top level, or takes them back.</summary>
    public void SetMaxLevel(bool isMax)
    {
        foreach (var row in _effects)
            row.SetMaxLevel(isMax);
    }

    /// <summary>The row pops in; a row that the level has not is left hidden.</summary>
    public void ShowEffect(int index)
    {
        if (_effects[index].Visible)
            _effects[index].PopIn();
    }

    /// <summary>The row's figures swell for a moment, as if filled.</summary>
    public void ShowEffectFill(int index)
    {
        if (_effects[index].Visible)
            _effects[index].FillFigures();
    }

    /// <param name="videos">The count for the video button, or null to hide it.</param>
    /// <param name="whyNot">What the next level still needs, under its greyed button; null for nothing.</param>
    public void SetOffer(bool isMax, int cost, bool canBuy, string? videos, string? whyNot = null)
    {
        (_whyNot.Visible, _whyNot.Text) = (!isMax && whyNot is not null, whyNot ?? "");
        (_maxLevelButton.Visible, _buyButton.Visible, _videoButton.Visible) = (
            isMax,
            !isMax,
            !isMax && videos is not null
        );
        (_skillCost.Text, _watchVideoCountText.Text) = (cost.ToString(), videos ?? "");
        _buyButton.SetBlocked(!canBuy);
    }
}
