using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>Shows noise and anxiety away from the base, once the story has woken the monster.</summary>
public sealed class NoiseIndicatorManager : AbstractPanelManager, IHud, IDisposable
{
    private const float BlinkFrom = 0.75f,
        HintFrom = 0.1f,
        HintUntil = 0.3f;

    private readonly NoiseIndicatorView _view;
    private readonly NoiseSettings _noiseSettings;
    private readonly ShowHintFirstTime _showHintFirstTime;
    private readonly PlayerOutRaft _playerOutRaft;
    private bool _isPlayerOutRaft;
    private bool _isShowEndAnimation;
    private bool _isHintShowed;

    public NoiseIndicatorManager(
        NoiseIndicatorView view,
        PlayerOutRaft playerOutRaft,
        NoiseSettings noiseSettings,
        ShowHintFirstTime showHintFirstTime
    )
        : base(view)
    {
        (_view, _playerOutRaft, _noiseSettings, _showHintFirstTime) = (
            view,
            playerOutRaft,
            noiseSettings,
            showHintFirstTime
        );
        _playerOutRaft.Listen(OnPlayerOutRaft);
    }

    public override string Uid => "NoiseIndicator";

    public override void Listen() { }

    public override void Attach(Transform parent)
    {
        base.Attach(parent);
        _isPlayerOutRaft = false;
    }

    public void Dispose() => _playerOutRaft.Unlisten(OnPlayerOutRaft);

    /// <param name="isShow">Whether anxiety or noise is above 0.</param>
    /// <remarks>The quests stand above the world, so the story's progress is asked of what they fill below it.</remarks>
    public void ShowIndicator(bool isShow) =>
        _view.Show(
            (_isPlayerOutRaft || isShow)
                && !MapLocationManager.IsBaseNow
                && StoryProgress.IsQuestCompleted("StrangeRelic")
        );

    public void ShowNoise(float noise) => _view.ShowNoise(noise / _noiseSettings.MaxNoise);

    public void ShowAnxiety(float anxiety)
    {
        float share = anxiety / _noiseSettings.MaxAnxiety;
        if (share != 1)
        {
            // Above the top for the one frame a rise overshoots, the bars run past their ends and the sign stops.
            _view.ShowAnxiety(share);
            _view.ShowDiveruBlink(share is >= BlinkFrom and < 1);
            _isShowEndAnimation = false;
            if (share is > HintFrom and < HintUntil)
                ShowHint();
            return;
        }
        if (_isShowEndAnimation)
            return;
        _isShowEndAnimation = true;
        _view.ShowEndAnimation(true);
    }

    public void ShowArrows(bool isShow) => _view.ShowArrows(isShow);

    private void OnPlayerOutRaft(bool isOut) => _isPlayerOutRaft = isOut;

    private void ShowHint()
    {
        if (_isHintShowed)
            return;
        _isHintShowed = true;
        _showHintFirstTime.Show();
    }
}

/// <summary>Explains the noise bars once in a player's whole game.</summary>
public sealed class ShowHintFirstTime(IDataService data)
{
    public const string SAVE_KEY = "first.time.noise";

    private readonly IDataService _dataService = data;

    public void Show()
    {
        if (!_dataService.Has(SAVE_KEY) && ShowHint())
            _dataService.SetBool(SAVE_KEY, true);
    }

    public bool ShowHint()
    {
        if (SceneObject.FindAll<HintStatusComponent>().Find(hint => hint.Uid == "Noise") is not { } hint)
            return false;
        hint.ShowNow();
        return true;
    }
}

/// <summary>The noise bar, and under it the anxiety bar with the monster's sign.</summary>
public sealed class NoiseIndicatorView : AbstractPanel
{
    private const float LineWidth = 150;

    private readonly List<FillLine> _noiseLines = [];
    private readonly List<FillLine> _anxietyLines = [];
    private readonly List<Widget> _arrows = [new Image(Icons.ArrowUp, Sizes.IconSmall).Floating(Anchor.Right)];
    private readonly Image _monster = new(Icons.Skull, Sizes.IconSmall);
    private readonly Throb _blink = new(depth: 0.3f, period: 0.5f) { Enabled = false };
    private readonly UiAnimator _showAnimator;
    private readonly UiAnimator _diveruBlink;
    private bool _isDiveruBlink;

    public NoiseIndicatorView()
    {
        // At the top the monster's sign turns red, and it throbs while anxiety nears the top.
        _showAnimator = new UiAnimator().OnBool(
            "EndState",
            isEnd => _monster.Color = isEnd ? Theme.Health : Color.White
        );
        _diveruBlink = new UiAnimator()
            .On("Enable", () => _blink.Enabled = true)
            .On("Disable", () => _blink.Enabled = false);
        var (noise, anxiety) = (
            Line("NoiseBar", Theme.Gold, _noiseLines),
            Line("AnxietyBar", Theme.Health, _anxietyLines)
        );
        anxiety.With([.. _arrows]);
        Add(
            Parts
                .HudPlate(
                    new Row { new Image(Icons.Sound, Sizes.IconSmall), noise },
                    new Row { _monster.With(_blink, _showAnimator, _diveruBlink), anxiety }
                )
                .Wide(Sizes.HudPanel)
                .With(_hint)
                .Docked(HudRegion.TopLeft, 23)
        );
        ShowArrows(false);
    }

    // The marker of the noise hint, which the first-time hint looks for by its uid.
    private readonly HintStatusComponent _hint = new("Noise");

    internal bool IsBlinking => _isDiveruBlink;

    public void Show(bool isShow) => Visible = isShow;

    // The bars are told at every step, so they are walked without closures.
    public void ShowNoise(float value)
    {
        foreach (var line in _noiseLines)
            line.Set(value);
    }

    public void ShowAnxiety(float value)
    {
        foreach (var line in _anxietyLines)
            line.Set(value);
        if (value < 1)
            ShowEndAnimation(false);
    }

    public void ShowEndAnimation(bool isEnd) => _showAnimator.SetBool("EndState", isEnd);

    public void ShowDiveruBlink(bool isBlink)
    {
        if (isBlink == _isDiveruBlink)
            return;
        _diveruBlink.SetTrigger(isBlink ? "Enable" : "Disable");
        _isDiveruBlink = isBlink;
    }

    public void ShowArrows(bool isShow)
    {
        foreach (var arrow in _arrows)
            arrow.Visible = isShow;
    }

    /// <summary>A track with a fill that grows from its left end.</summary>
    private static Widget Line(string name, Color color, List<FillLine> lines)
    {
        var fill = new Image(color, ProgressBar.Regular / 2).Floating(Anchor.LeftEdge).Wide(LineWidth);
        lines.Add(fill.SceneObject.Add(new FillLine()));
        return new Widget { fill }
            .Named(name)
            .Skinned(Theme.Track)
            .Wide(LineWidth)
            .Tall(ProgressBar.Regular);
    }
}

/// <summary>Sets the width of its widget to a share of the width it was set up with.</summary>
public sealed class FillLine : Component
{
    private Widget? _rect;
    private float _max;

    protected override void OnCreated() => SetUp();

    public void Set(float amount)
    {
        if (_rect is null)
            SetUp();
        _rect?.Wide(_max * amount);
    }

    private void SetUp()
    {
        _rect = SceneObject.Get<Widget>();
        _max = _rect?.Width ?? _rect?.Size.X ?? 0;
    }
}
