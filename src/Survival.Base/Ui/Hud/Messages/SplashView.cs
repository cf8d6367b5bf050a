namespace Survival.Ui;

/// <summary>A prize to announce: a picture, a finished title and perhaps some lines below it.</summary>
public readonly struct ItemAdd
{
    public readonly string? Icon;
    public readonly string Name;
    public readonly SplashSub[]? Subs;

    public ItemAdd(string? icon, string name, SplashSub[]? subs) => (Icon, Name, Subs) = (icon, name, subs);

    public ItemAdd(string? icon, string name)
        : this(icon, name, null) { }
}

public readonly struct SplashSub(string icon, string text, string background)
{
    public readonly string Icon = icon;
    public readonly string Text = text;
    public readonly string Background = background;
}

/// <summary>Passes every announced prize to the card.</summary>
public sealed class SplashPanelManager : AbstractPanelManager, IDisposable
{
    private readonly ScreenMessage _screenMessage;
    private readonly SplashView _view;

    public SplashPanelManager(SplashView view, ScreenMessage screenMessage)
        : base(view)
    {
        _view = view;
        _screenMessage = screenMessage;
        _screenMessage.Listen(OnMessage);
    }

    public override string Uid => "Splash";

    public override void Listen() { }

    /// <summary>The card is handed its own copy of the prize.</summary>
    public void OnMessage(ItemAdd item) => _view.ShowItemGet(item with { });

    public void Dispose() => _screenMessage.Unlisten(OnMessage);
}

/// <summary>The card that announces a prize, taking turns with the level-up banner.</summary>
public sealed class SplashView : AbstractPanel
{
    private const int SubLines = 4;

    private readonly Image _itemImage = new(null, Sizes.CellLarge);
    private readonly Label _itemTitle = Labels.Title().Shadowed();
    private readonly SubMessage[] _messages = [.. Enumerable.Range(0, SubLines).Select(_ => new SubMessage())];
    private readonly Widget _itemDescription;
    private readonly Widget _plate;

    // Over a full window the card is a strip of the same words in the window's top margin.
    private readonly Label _stripTitle = Labels.Strong().OneLine().Tinted(Theme.Gold);
    private readonly SubMessage[] _stripMessages =
    [
        .. Enumerable.Range(0, SubLines).Select(_ => new SubMessage(Sizes.IconSmall)),
    ];
    private readonly Widget _strip;
    private readonly Fanfare _animItem;

    /// <summary>The alerts that give the top of the screen to the card while it stands there.</summary>
    private AlertsWindow? _alertsAway;

    /// <summary>Whether this showing of the card met a sign in the world and stands aside until it is over.</summary>
    private bool _clearOfSigns;

    public SplashView()
    {
        _itemDescription = new Row { _messages };
        _strip = new Row(Gap.Small) { _stripTitle.Skinned(Theme.HudPill).Padded(12, 6), _stripMessages }.Hidden();
        Add(
            _animItem = new Fanfare(_itemImage, 2.6f)
            {
                (_plate = Parts.HudPlate(_itemTitle)),
                _itemDescription,
                _strip,
            }.Named("RewardCard")
        );
    }

    // Our card is a tween of its own, not a clip read off an animator, so asking it cannot fail.
    public bool IsAnimate() => _animItem.IsPlaying;

    public void ShowItemGet(ItemAdd item)
    {
        if (item.Icon is not null)
            _itemImage.SetSprite(item.Icon);
        if (!string.IsNullOrEmpty(item.Name))
            _itemTitle.Text = _stripTitle.Text = item.Name;
        var subs = item.Subs ?? [];
        if (subs.Length > 0)
        {
            _itemDescription.Visible = true;
            for (var i = 0; i < _messages.Length; i++)
                if (i < subs.Length)
                    _messages[i].Set(subs[i].Icon, subs[i].Text, subs[i].Background);
                else
                    _messages[i].Visible = false;
        }
        else
        {
            Array.ForEach(_messages, slot => slot.Visible = false);
            _itemDescription.Visible = false;
        }
        for (var i = 0; i < _stripMessages.Length; i++)
            if (i < subs.Length)
                _stripMessages[i].Set(subs[i].Icon, subs[i].Text, subs[i].Background);
            else
                _stripMessages[i].Visible = false;
        Delay.Seconds(
            SceneObject.FindAny<LevelUp>() is { SceneObject.IsActive: true } levelUp && levelUp.IsAnimate() ? 6 : 0.5f,
            () =>
            {
                _clearOfSigns = false;
                _animItem.Play();
            },
            this
        );
    }

    protected override void OnDisabled() => GiveTopBack();

    private void GiveTopBack()
    {
        _alertsAway?.GiveWay(false);
        _alertsAway = null;
    }

    public void DisableAllSubs()
    {
        Array.ForEach(_messages, slot => slot.Visible = false);
        Array.ForEach(_stripMessages, slot => slot.Visible = false);
    }

    // Inside a window, such as the journal, the card is that window's own news: it plays there, but aside, so that
    // the rows it speaks of stay readable under it. Over a full window it is a strip in the margin above the window's
    // frame: a card at the top edge stood on the frame and on the tabs along it.
    //
    // Standing at the top over a spoken line, it stood under the alerts as a third banner, "Quest complete" below the
    // next task and the word about its last step: for its moment there the alerts make way, and come back after it.
    // The strip over a small window, such as the question about leaving, stood on the task's plate: they make way
    // for it too. Over the view it hid the sign of what the player looks at, such as a station's E: a card that meets
    // a sign in the world stands aside at the top for the rest of its moment.
    protected override void OnLateUpdate()
    {
        if (!_animItem.IsPlaying)
        {
            GiveTopBack();
            return;
        }
        var overWindow = InterfaceSystem
            .Current.FindAll(Frame.MainName)
            .Any(main => main.ParentWidget is WindowFrame or PopupFrame);
        _clearOfSigns |= !overWindow && MeetsSign(_animItem.ScreenRect);
        var aside =
            overWindow
            || _clearOfSigns
            || TryResolve<WindowsController>()?.OpenWindows() > 1
            || SceneObject.GetInParents<AbstractWindowPrefab>() is not null;
        _animItem.StandAside(aside, overWindow ? Gap.Tiny : null);
        // Over the view, at a tall window's size, the card's picture reached up over the alerts' plate.
        var alerts = _alertsAway ?? SceneObject.FindAny<AlertsWindow>();
        if (aside && !overWindow || alerts is not null && alerts.Covers(_animItem.ScreenRect))
            (_alertsAway = alerts)?.GiveWay(true);
        _strip.Visible = overWindow;
        _plate.Visible = !overWindow;
        _itemDescription.Visible = !overWindow && _messages.Any(slot => slot.Visible);
    }

    /// <summary>Whether a sign standing over something in the world, seen now, lies under the box.</summary>
    private static bool MeetsSign(Rect box) =>
        box.Width > 0
        && InterfaceSystem
            .Current.ShownWorldCanvases()
            .Any(sign => sign.Alpha > 0 && sign.ScreenRect is { Width: > 0 } rect && rect.Overlaps(box));
}

/// <summary>One line under the title of a prize.</summary>
public sealed class SubMessage : Row
{
    private readonly Image _background;
    private readonly Image _icon;
    private readonly Label _lable = Labels.Strong().OneLine();

    public SubMessage(float iconSize = Sizes.Icon)
    {
        (_background, _icon) = (new(null, iconSize), new(null, iconSize));
        this.With(_background.With(_icon.Inset(0)), _lable).Skinned(Theme.HudPill).Padded(12, Gap.Tiny);
    }

    /// <summary>The icon stands on the line's background picture, where it has one.</summary>
    public void Set(string spriteName, string text, string background = "") =>
        (_icon.Sprite, _background.Sprite, _lable.Text, Visible) = (
            UISupport.GetSprite(spriteName),
            UISupport.GetSprite(background),
            text,
            true
        );
}
