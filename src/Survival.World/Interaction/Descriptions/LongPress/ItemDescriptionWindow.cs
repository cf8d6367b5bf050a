using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>One of the arrows of the description window, on its side.</summary>
public sealed class ItemDescriptionPointers
{
    public HintDirection Direction;
    public Widget Pointer = null!;
}

/// <summary>An item's name, text and effects, in a bubble that points at its cell.</summary>
// Not on our sliding base: that base moves a window onto the canvas of the HUD's controls whenever the HUD shows,
// under the backpack whose cell was held; this window stays on the interface canvas it was made on.
public sealed class ItemDescriptionWindow : AbstractWindowPrefab
{
    private const float FadeSeconds = 0.33f;
    private const int EffectRows = 3;
    private const float PointerSide = 12;

    private readonly Widget _rect;
    private readonly Widget _empty = new();
    private readonly Column _filled = new(Gap.Tiny);
    private readonly Column _effectsGroup = new(Gap.Tiny);
    private readonly Label _headerLabel = Labels.Heading().Tinted(Theme.Gold);
    private readonly Label _infoLabel = Labels.Body();
    private readonly UISimpleButton _background = new UISimpleButton { Look = null }.Named("Background");
    private readonly Widget _cnvsGroup;
    private readonly EffectInfoView[] _effectInfo =
    [
        .. Enumerable.Range(0, EffectRows).Select(_ => new EffectInfoView()),
    ];
    private readonly List<ItemDescriptionPointers> _pointers;
    private float _closeTimer;
    private Action? _onClose;
    private bool _isCloseProcessNow;
    private bool _isEmpty;

    // Our column takes the height of the rows it shows, so a row adds nothing on top of that.
    private readonly float _delta = 0;

    public ItemDescriptionWindow()
    {
        _cnvsGroup = this;
        _pointers =
        [
            .. Enum.GetValues<HintDirection>()
                .Select(direction => new ItemDescriptionPointers
                {
                    Direction = direction,
                    Pointer = Pointer(direction),
                }),
        ];
        _effectsGroup.Add(_effectInfo);
        _filled.Add(_effectsGroup);
        // The two layouts differ by the effect rows alone: the texts stand above both.
        _background.Face.With(
            new Column { _headerLabel, _infoLabel, _empty, _filled }
                .Skinned(Theme.Bubble)
                .Padded(Gap.Medium, 12)
        );
        _rect = new Widget()
            .Wide(Sizes.HudPanel + Gap.Huge)
            .With(_background)
            .With([.. _pointers.Select(p => p.Pointer)]);
        this.Floating(Anchor.Center).OnTop(DrawOrder.Hint).With(_rect).Hidden();
    }

    /// <summary>A tap on the background fades the window out; the tap shrinks nothing (our buttons keep no press time).</summary>
    public void Listen(Action onClose)
    {
        _background.DisableTransform(true);
        _background.Listen(AnimateCanvasGroupOnClose);
        _onClose = onClose;
    }

    public override void Unlisten() => _background.Unlisten();

    public void SetTexts(string header, string description) =>
        (_headerLabel.Text, _infoLabel.Text) = (header, description);

    public void SetEmpty(bool isEmpty)
    {
        _isEmpty = isEmpty;
        _empty.Visible = isEmpty;
        _filled.Visible = !isEmpty;
    }

    /// <summary>
    /// Lays the text out at once, so that the window's size is known before it is placed. Our layout sizes the
    /// window to its text and rows by itself, so there is no size to set here, and no text box that can be missing.
    /// </summary>
    public void ResizeEmpty() => _rect.InvalidateLayout();

    public void ResizeFilled()
    {
        _effectsGroup.InvalidateLayout();
        _rect.InvalidateLayout();
    }

    public void SetEffects(List<WindowView>? effects)
    {
        effects ??= [];
        for (var i = 0; i < _effectInfo.Length; i++)
        {
            _effectInfo[i].Visible = i < effects.Count;
            if (i < effects.Count)
                _effectInfo[i].Set(effects[i].Localization, effects[i].Value, effects[i].Icon);
        }
        _filled.MinHeight = _delta * effects.Count;
    }

    /// <summary>The size of the layout that shows now, in the canvas's units.</summary>
    public Vector2 LayoutSize => _rect.Size;

    /// <summary>Puts the window's top left corner at the point once this frame is laid out.</summary>
    public void SetPosition(Vector2 point)
    {
        StartRoutine(Place(point));
    }

    public void ShowPointer(HintDirection direction)
    {
        foreach (var pointer in _pointers)
            pointer.Pointer.Visible = pointer.Direction == direction;
    }

    public void AnimateCanvasGroupOnOpen()
    {
        _cnvsGroup.Alpha = 0;
        _isCloseProcessNow = true;
        _cnvsGroup.FadeTo(1, FadeSeconds).SetEase(Ease.Linear).OnComplete(() => _isCloseProcessNow = false);
    }

    public void AnimateCanvasGroupOnClose()
    {
        if (_isCloseProcessNow)
            return;
        _isCloseProcessNow = true;
        _cnvsGroup
            .FadeTo(0, FadeSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                _onClose?.Invoke();
                _onClose = null;
                _isCloseProcessNow = false;
            });
    }

    /// <summary>The close timer: a game-clock time at which the window starts to fade out, or 0 for none.</summary>
    public void StartCloseTimer(float at) => _closeTimer = at;

    protected override void OnUpdate()
    {
        if (_closeTimer == 0 || Time.Now <= _closeTimer)
            return;
        _closeTimer = 0;
        AnimateCanvasGroupOnClose();
    }

    private IEnumerator Place(Vector2 point)
    {
        yield return Wait.EndOfFrame;
        ScreenPosition = point + ScreenRect.Size / 2;
    }

    private Widget Pointer(HintDirection direction)
    {
        var arrow = new Image(Theme.Brass).Sized(PointerSide).Do(pointer => pointer.Angle = 45);
        var side = direction switch
        {
            HintDirection.Left => Anchor.Left,
            HintDirection.Right => Anchor.Right,
            HintDirection.Above => Anchor.Top,
            _ => Anchor.Bottom,
        };
        return arrow.Floating(side).Hidden();
    }
}
