using Survival.Core;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>Shows noise and anxiety away from the base, once the story has woken the monster.</summary>
public sealed class NoiseIndicatorManager(NoiseIndicatorView view, ShowHintFirstTime hint)
    : AbstractPanelManager(view),
        IHud
{
    private const float BlinkFrom = 0.75f,
        HintFrom = 0.1f,
        HintUntil = 0.3f;

    private bool _blinks;
    private bool _isHintShowed;
    private float _anxietyShown;

    public override string Uid => "NoiseIndicator";

    public override void Listen() { }

    /// <summary>Both levels are shares of their maximum.</summary>
    public void Show(float noise, float anxiety, bool isRising, bool isPlayerOutRaft)
    {
        view.Visible =
            (isPlayerOutRaft || noise > 0 || anxiety > 0)
            && !MapLocationManager.IsBaseNow
            && !MonsterSummoner.IsSummonBlocked;
        // At the very top the sign keeps blinking as it did on the way there: a jump from high anxiety keeps it
        // on, the last step of a steady rise (which overshoots by a frame) leaves it off. The bar stays as it was.
        if (anxiety != 1)
            (_blinks, _anxietyShown) = (anxiety is >= BlinkFrom and < 1, anxiety);
        view.Show(noise, _anxietyShown, anxiety, isRising, _blinks);
        if (anxiety is > HintFrom and < HintUntil && !_isHintShowed)
        {
            _isHintShowed = true;
            hint.Show(view.Hint);
        }
    }
}

/// <summary>Explains the noise bars once in a player's whole game.</summary>
public sealed class ShowHintFirstTime(IDataService data)
{
    public const string SAVE_KEY = "first.time.noise";

    public void Show(HintStatusComponent hint)
    {
        if (data.Has(SAVE_KEY) || !hint.SceneObject.IsActive)
            return;
        hint.ShowNow();
        data.SetBool(SAVE_KEY, true);
    }
}

/// <summary>The noise bar, and under it the anxiety bar with the monster's sign.</summary>
public sealed class NoiseIndicatorView : AbstractPanel
{
    private readonly ProgressBar _noise = new ProgressBar(Theme.Gold).Named("NoiseBar"),
        _anxiety = new ProgressBar(Theme.Health).Named("AnxietyBar");
    private readonly Image _monster = new(Icons.Skull, Sizes.IconSmall),
        _arrow = new Image(Icons.ArrowUp, Sizes.IconSmall).Floating(Anchor.Right);
    private readonly Throb _blink = new(depth: 0.3f, period: 0.5f);

    public NoiseIndicatorView() =>
        Add(
            Parts
                .HudPlate(
                    new Row { new Image(Icons.Sound, Sizes.IconSmall), _noise.Grow() },
                    new Row { _monster.With(_blink), _anxiety.Grow().With(_arrow) }
                )
                .Wide(Sizes.HudPanel)
                .With(Hint)
                .Docked(HudRegion.TopLeft, 23)
        );

    public HintStatusComponent Hint { get; } = new("Noise");

    public bool IsBlinking => _blink.Enabled;

    /// <param name="line">What the anxiety bar shows.</param>
    /// <param name="anxiety">The anxiety itself; at its top the monster's sign turns red.</param>
    public void Show(float noise, float line, float anxiety, bool isRising, bool blinks)
    {
        (_noise.Value, _anxiety.Value, _arrow.Visible, _blink.Enabled) = (noise, line, isRising, blinks);
        _monster.Color = anxiety >= 1 ? Theme.Health : Color.White;
    }
}
