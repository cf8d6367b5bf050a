using Survival.Interaction;
using Survival.Player;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The selected skill: what it does, what it still asks for and how it can be paid.</summary>
public sealed class SkillBuyWindowView : AbstractPanel
{
    private const int RequiredLines = 3;

    private readonly SkillCell _cell = new SkillCell(Sizes.CellLarge).Named("ShownSkill").ClickThrough();
    private readonly Label _header = Labels.Heading().Centered().Tinted(Theme.Gold);
    private readonly Label _descr = Labels.Small().Centered();

    // As many rows as any skill has effects.
    private readonly EffectInfoForSkillsView[] _effects = [new(), new(), new()];
    private readonly Label _needLevelTxt = Labels.Small().Centered().Tinted(Theme.Bad);
    private readonly Widget _needLevel;
    private readonly Label[] _needSkillTxt =
    [
        .. Enumerable.Range(0, RequiredLines).Select(_ => Labels.Small().Centered().Tinted(Theme.Bad)),
    ];
    private readonly Widget _needSkill;
    private readonly Label _maxLevelPanel = Labels.Strong("Skills.Mastered").Centered().Tinted(Theme.Good);
    private readonly UISimpleButton _buyButton = Buttons.Price().Named("BuySkill");
    private readonly UISimpleButton _videoButton = Buttons.Video(null);
    private readonly UISimpleButton _free = Buttons.Primary("Buttons.Free").With(new InteractableComponent("BuySkill"));
    private readonly UISimpleButton _goButton = Buttons.Plain("Skills.GoTo");

    // The tutorial's skill is priced before its lesson comes, which the Keeper then calls free.
    private readonly Label _freeLater = Labels
        .Small("Skills.FreeLater")
        .Centered()
        .Tinted(Theme.Good)
        .Named("FreeLater")
        .Hidden();
    private readonly Label _cost;
    private readonly Label _videoWatchCountText;
    private bool _isVideoButton;
    private bool _isFree;

    public SkillBuyWindowView()
    {
        (_cost, _videoWatchCountText) = (_buyButton.Caption, _videoButton.Caption);
        _needLevel = new Column { _needLevelTxt }.Hidden();
        _needSkill = new Column { _needSkillTxt }.Hidden();
        var buttons = new Row { _videoButton.Grow(), _buyButton.Grow(), _free.Grow(), _goButton.Grow() };
        Add(
            Parts.Well([
                Parts.Showcase(_cell).Padded(Gap.Medium),
                _header,
                _descr,
                .. _effects,
                new Spacer(),
                _needLevel,
                _needSkill,
                _maxLevelPanel,
                _freeLater,
                buttons,
            ])
        );
    }

    public void Listen(Action onBuy, Action onVideo, Action onGo)
    {
        _buyButton.Listen(onBuy);
        _free.Listen(onBuy);
        _videoButton.Listen(onVideo);
        _goButton.Listen(onGo);
    }

    public override void Unlisten() => this.UnlistenControls();

    public void SetHeader(string name) => _header.Text = name;

    /// <summary>The skill's picture, with the level that a purchase would bring it to.</summary>
    public void SetCell(string icon, int level)
    {
        _cell.SetIcon(icon);
        _cell.SetMoreFirstLevel(level);
    }

    public void SetFree(bool isFree)
    {
        _isFree = isFree;
        _free.Visible = isFree;
        _buyButton.Visible = !isFree;
    }

    /// <summary>Says that the level on sale is given away later in the story.</summary>
    public void SetFreeLater(bool isFreeLater) => _freeLater.Visible = isFreeLater;

    public void SetVideoButton(bool isVideoButton, string watched)
    {
        _isVideoButton = isVideoButton;
        _videoButton.Visible = isVideoButton;
        _videoWatchCountText.Text = watched;
    }

    /// <summary>The price, or no price for a level that costs nothing.</summary>
    public void SetCost(int cost)
    {
        _cost.Visible = cost != 0;
        _cost.Text = cost.ToString();
    }

    public void SetDescription(string description) => _descr.Text = description;

    /// <summary>Row k shows line k; the rows beyond the lines are hidden.</summary>
    public void SetEffects(IReadOnlyList<(string Description, string Value, string Icon, string Next)> lines)
    {
        foreach (var (index, row) in _effects.Index())
        {
            row.Visible = index < lines.Count;
            if (!row.Visible)
                continue;
            row.Set(lines[index].Description, lines[index].Value, lines[index].Icon);
            row.SetNextValue(lines[index].Next);
        }
    }

    public void SetMaxLevel(bool isMax)
    {
        foreach (var row in _effects)
            row.SetMaxLevel(isMax);
        _buyButton.Visible = !isMax && !_isFree;
        _videoButton.Visible = !isMax && _isVideoButton;
        _maxLevelPanel.Visible = isMax;
    }

    /// <summary>The skills still to be learnt first, a line each.</summary>
    public void SetNeedSkills(IReadOnlyList<string> texts)
    {
        foreach (var (index, text) in _needSkillTxt.Index())
            (text.Visible, text.Text) = (index < texts.Count, index < texts.Count ? texts[index] : "");
        _needLevel.Visible = false;
        _needSkill.Visible = true;
    }

    /// <summary>The player level still to be reached; the buy button then leads to the experience shop.</summary>
    public void SetNeedLevel(string text)
    {
        _needLevelTxt.Text = text;
        _needLevel.Visible = true;
        _needSkill.Visible = false;
        _goButton.Visible = false;
        _videoButton.Visible = false;
    }

    public void HideNeed()
    {
        _needLevel.Visible = false;
        _needSkill.Visible = false;
        _goButton.Visible = false;
    }

    /// <summary>The go button in place of the buy and video buttons, or the other way round; none at the top level.</summary>
    public void ShowGoSkillButton(bool go)
    {
        if (_maxLevelPanel.Visible)
        {
            (_goButton.Visible, _buyButton.Visible, _videoButton.Visible) = (false, false, false);
            return;
        }
        _goButton.Visible = go;
        _buyButton.Visible = !go && !_isFree;
        _videoButton.Visible = !go && _isVideoButton;
    }
}
