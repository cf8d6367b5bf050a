/*
 * Draws the effect icons and the screen shade on the HUD. EffectPanelManager splits a request into
 * a part for the shade and a part for the icon, and UiEffectPanel keeps the list of UiEffect
 * icons. Icons are found by the head of the uid, so the stages of one characteristic share an
 * icon, while the shade is a single picture that belongs to the last uid that set it.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Player;

/// <summary>The HUD's row of effect icons, and the tint that an effect may lay over the screen.</summary>
public sealed class EffectPanelManager(UiEffectPanel view, StatisticsAdd statistics) : IPanel, IHud
{
    public string Uid => nameof(EffectPanelManager);

    public void Attach(Transform parent)
    {
        view.Attach(parent);
        view.Transform.SetAsLastSibling();
    }

    public void Detach() => view.Detach();

    // Nothing reads whether it listens: the icons answer their own taps.
    public void Listen() { }

    public void Unlisten() => view.Unlisten();

    public void AddEffect(
        string uid,
        EffectViewData look,
        string hintKey,
        Action<HintStatusDataBase> onHintClick,
        Action onClick
    )
    {
        // The uid carries the stage too, so the characteristic is looked for inside it. Once the
        // tutorial is done, a match is both counted in the statistics and used to mark the icon as
        // an eat button.
        var teachesEating =
            StoryProgress.TutorialDone && (uid.Contains(PlayerStatus.THIRST) || uid.Contains(PlayerStatus.HUNGER));
        if (teachesEating)
            statistics.Fire("button.eat.visible", 1);
        // Called for a look without a picture too: its fill then decides whether the shade shows,
        // whoever set it before.
        view.SetBackGround(uid, look.Background.Image, look.Background.Fill);
        if (look.Icon.Image != "")
            view.AddEffect(uid, look.Icon, hintKey, onHintClick, onClick).EnableInteractable(teachesEating);
    }

    public void ChangeEffect(string uid, EffectViewData look, string hintKey)
    {
        view.SetBackGround(uid, look.Background.Image, look.Background.Fill);
        // A stage without a picture takes the earlier stage's icon away instead of leaving it
        // stale.
        if (look.Icon.Image == "")
            view.ClearEffect(uid);
        else
            view.ChangeEffect(uid, look.Icon, hintKey);
    }

    public void RemoveEffect(string uid)
    {
        view.ClearBackground(uid);
        view.ClearEffect(uid);
    }
}

public sealed class UiEffectPanel : AbstractPanel
{
    /// <summary>
    /// Alpha below this counts as no shade: 0.005 hides it, 0.02 shows it.
    /// </summary>
    private const float Unseen = 0.01f;

    private readonly List<UiEffect> _effects = [];
    private readonly Row _group = new Row(Gap.Small).Docked(HudRegion.BottomLeft, 30);

    // The shade lies over the whole view, whatever its shape, so that no edge of the picture shows.
    private readonly Image _background = new Image { Color = Theme.Health, Fit = ImageFit.Stretch }
        .ClickThrough()
        .OnTop(DrawOrder.Hud - 1)
        .Hidden();
    private readonly Func<Action<HintStatusDataBase>, Action, UiEffect> _effectPrefab = (onHint, onButton) =>
        new UiEffect(onHint, onButton);
    /// <summary>
    /// The full uid, stage included, that set the shade last.
    /// </summary>
    private string _uidBack = "";

    public UiEffectPanel() => this.With(_background, _group);

    public UiEffect AddEffect(
        string uid,
        ViewData icon,
        string hintKey,
        Action<HintStatusDataBase> onHintClick,
        Action onButtonClick
    )
    {
        var effect = _effectPrefab(onHintClick, onButtonClick).Named("Effect" + EffectsData.GetHead(uid));
        _group.Add(effect);
        effect.Initialize(uid, icon, hintKey);
        _effects.Add(effect);
        return effect;
    }

    public void ChangeEffect(string uid, ViewData icon, string hintKey)
    {
        if (Find(uid) is { } effect)
            effect.Change(uid, icon, hintKey);
    }

    public void ClearEffect(string uid)
    {
        if (Find(uid) is not { } effect)
            return;
        // The icon outlives this call while it fades. Leaving the list at once keeps Find from
        // returning it, so the same effect can start again with a new icon.
        effect.Off();
        _effects.Remove(effect);
    }

    /// <summary>
    /// Two uids match when their first parts do: Hunger.norm finds the icon of any Hunger stage.
    /// </summary>
    private UiEffect? Find(string uid) =>
        _effects.Find(effect => EffectsData.GetHead(effect.Uid) == EffectsData.GetHead(uid));

    public void SetBackGround(string uid, string image, float alpha)
    {
        (_uidBack, _background.Visible) = (uid, alpha >= Unseen);
        if (_background.Visible)
            (_background.SpriteName, _background.Color) = (image, _background.Color.WithAlpha(alpha));
    }

    /// <summary>
    /// A late end of one effect must not hide a shade that another has since set, hence the
    /// comparison; &amp;= keeps a hidden shade hidden.
    /// </summary>
    public void ClearBackground(string uid) => _background.Visible &= uid != _uidBack;
}

/// <summary>One effect's icon, in a ring that shows how strong the effect is.</summary>
public sealed class UiEffect : UISimpleButton
{
    private const float NudgeSeconds = 0.25f;

    private readonly Image _slider = new Image(Icons.Ring) { FillMode = FillMode.Radial, Color = Theme.Gold }.Floating(
        Anchor.Fill
    );
    private readonly InteractableComponent _interactable = new();
    private readonly HintStatusComponent _hintStatusComponent = new();
    private readonly Action<HintStatusDataBase> _onHintClick;
    private readonly Action _onButtonClick;
    private string _uid = "";

    public UiEffect(Action<HintStatusDataBase> onHintClick, Action onButtonClick)
    {
        (_onHintClick, _onButtonClick) = (onHintClick, onButtonClick);
        this.Round(Icons.Warning, side: Sizes.Button).With(_slider, _interactable, _hintStatusComponent);
    }

    public string Uid => _uid;

    public void Initialize(string uid, ViewData icon, string hintKey)
    {
        _uid = uid;
        _hintStatusComponent.SetHintWithButton(uid, hintKey, _onButtonClick, _onHintClick);
        Icon.SpriteName = icon.Image;
        SetFill(icon.Fill);
        this.PopIn();
    }

    /// <summary>Another stage of the same effect: the icon swells when the effect grows and shrinks when it eases.</summary>
    public void Change(string uid, ViewData icon, string hintKey)
    {
        _uid = uid;
        _hintStatusComponent.SetHintWithButton(uid, hintKey, _onButtonClick, _onHintClick);
        Icon.SpriteName = icon.Image;
        // Compared with the ring's old fill, so SetFill has to come after. The sign is dropped:
        // going from 0.25 to -0.5 starts at scale 1.15, while an equal fill starts at 0.85. A
        // hidden icon is skipped because Nudge would set its alpha to 1.
        if (Visible)
            Nudge(MathF.Abs(icon.Fill) > _slider.Fill ? 1.15f : 0.85f);
        SetFill(icon.Fill);
    }

    /// <summary>A negative fill is an effect that harms, drawn in the colour of damage.</summary>
    public void SetFill(float fill) =>
        (_slider.Fill, _slider.Color) = (MathF.Abs(fill), fill < 0 ? Theme.Health : Theme.Good);

    /// <summary>Shows the icon again and lets it open its hint.</summary>
    public void On()
    {
        _hintStatusComponent.SetClickDisable(false);
        this.PopIn();
    }

    public void Off()
    {
        _hintStatusComponent.SetClickDisable(true);
        // Taps pass through from here on, and the object is destroyed once the fade has run out.
        this.ClickThrough().FadeAway(() => SceneObject.Destroy());
    }

    private void Nudge(float scale)
    {
        // An animation still running could go on writing the same properties, so it is ended
        // before alpha and scale are set by hand.
        Tween.Kill(this);
        (Alpha, Scale) = (1, scale);
        this.ScaleTo(1, NudgeSeconds).SetEase(Ease.OutBack).Unscaled();
    }

    public void EnableInteractable(bool isEatButton) => _interactable.SetComponentUid(isEatButton ? "EatButton" : "");
}
