/*
 * Shows the promoted apps in the menu, as a small card and as a popup, with the data and links of
 * CrossPromoManager.Instance. The card polls the manager each frame and stays hidden until the
 * pictures are loaded. For the popup, CrossPromoWindowStarter decides whether one is due, picks an
 * app with impressions left and fires a signal with its number; CrossPromoWindowManager keeps that
 * number, fills the view and handles its buttons. Both routes pass app numbers, not app data, so
 * they rely on the manager's list staying as it is while an app is shown.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>A small card in the menu with one of the publisher's other apps; a tap opens its page.</summary>
public sealed class CrossPromoObject : Widget
{
    private const float IconSide = 56;

    private readonly UISimpleButton _body;
    private readonly Image? _appIcon = new(null, IconSide);
    private readonly Label? _appName = Labels.Strong().OneLine();
    /// <summary>
    /// The language the card was last filled in; a difference from the current one makes OnUpdate
    /// fill it again.
    /// </summary>
    private Language _currentLanguage;
    private int _randomApp;

    public CrossPromoObject()
    {
        _body = Buttons
            .Card(
                new Row(Gap.Small)
                {
                    _appIcon,
                    new Column(Gap.Tiny) { Labels.Small("CrossPromo.Also"), _appName },
                }.Aligned(Align.Center)
            )
            .Named("CrossPromoCard");
        Add(_body);
    }

    /// <summary>The app the card shows, while it is shown.</summary>
    public int? Shown => _body.Visible ? _randomApp : null;

    private ILocalizationLanguage _language = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        _body.Visible = false;
        _language = Resolve<ILocalizationLanguage>();
        _currentLanguage = _language.CurrentLanguage;
        // The handler reads the field at the tap, so it opens the app shown then, even after a
        // language change has picked another.
        _body.Listen(() => CrossPromoManager.Instance?.OpenAppLink(_randomApp));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (CrossPromoManager.Instance is not { IsLoaded: true } manager)
            return;
        // A visible body means the card is already filled, so the work below runs once after
        // loading and again at each language change, which also draws a new random app.
        if (_body.Visible && _language.CurrentLanguage == _currentLanguage)
            return;
        _currentLanguage = _language.CurrentLanguage;
        _randomApp = Rng.Range(0, manager.GetCount());
        if (_appIcon is not null)
            _appIcon.Sprite = manager.GetPicture(_randomApp);
        if (_appName is not null)
            _appName.Text = manager.GetTitle(_randomApp);
        _body.Visible = true;
    }
}

/// <summary>Keeps its object drawn on top for a while after it appears, as others are added beside it.</summary>
public sealed class ObjectOnTop : Component
{
    /// <summary>
    /// Counted in updates: the object moves to the front at updates 10, 20 and so on up to 60, then
    /// stays where it is.
    /// </summary>
    private const int Period = 10,
        Times = 6;

    private int _paus;
    private int _count;

    protected override void OnUpdate()
    {
        // Once the moves are used up, the first test ends the method before the pause counter is
        // raised again.
        if (_count >= Times || ++_paus < Period)
            return;
        _paus = 0;
        _count++;
        Transform.SetAsLastSibling();
    }
}

/// <summary>The popup with one of the publisher's other apps: its picture and a way to its page.</summary>
public sealed class CrossPromoWindowView : FramedPopup
{
    private const float PictureSide = 160;

    private readonly Image _image = new(null, PictureSide);
    private readonly Label _title = Labels.Heading().Centered();
    private readonly Label _description = Labels.Body().Centered();
    private readonly UISimpleButton? _close;
    private readonly UISimpleButton? _ok = Buttons.Primary("CrossPromo.Open").Named("Open");

    public CrossPromoWindowView()
        : base("CrossPromo.Header")
    {
        _close = Frame.Close;
        Frame.With(Parts.Showcase(_image), _title, _description, Buttons.Row(_ok!));
    }

    public Sprite? Picture => _image.Sprite;

    public void Show(Sprite? picture, string title, string description) =>
        (_image.Sprite, _title.Text, _description.Text) = (picture, title, description);

    /// <summary>
    /// The close button and the popup's own closing share one action, so both leave by the same
    /// way.
    /// </summary>
    public void Listen(Action onClose, Action onOk)
    {
        _close?.Listen(onClose);
        ListenClose(onClose);
        _ok?.Listen(onOk);
    }
}

/// <summary>Shows one app in the popup; its button opens the app's page and closes the popup.</summary>
public sealed class CrossPromoWindowManager(CrossPromoWindowView view, OnBack onBack)
    : AbstractWindowManager(view),
        IOpen<int>,
        IPopUp
{
    private int _randomApp;

    /// <summary>
    /// Has to come before Listen, which fills the view from this number.
    /// </summary>
    public void Open(int app) => _randomApp = app;

    public override void Listen()
    {
        view.Listen(OnClose, OnOk);
        if (CrossPromoManager.Instance is { } manager)
            view.Show(manager.GetPicture(_randomApp), manager.GetTitle(_randomApp), manager.GetDescription(_randomApp));
    }

    public void OnOk()
    {
        // The link is opened first, while the popup is still up; closing then goes through the
        // same back signal as the close button.
        CrossPromoManager.Instance?.OpenAppLink(_randomApp);
        OnClose();
    }

    public void OnClose() => onBack.Fire();
}

/// <summary>Opens the promotion popup on every n-th check, once a run, while some app has impressions left.</summary>
public sealed class CrossPromoWindowStarter(CrossPromoWindowStarter.Transitions transitions, IDataService dataService)
{
    public const string SAVE_SHOW_COUNTER = "crosspromo.show.counter";

    private bool _isCrosspromAlreadyStarted;

    public void Start()
    {
        // The flag is tested first, so the stored counter stops moving once a popup has opened.
        if (_isCrosspromAlreadyStarted || !IsNeedShow())
            return;
        var app = AppWithFreeImpressions();
        // The flag stays unset here, so a later check can still open the popup.
        if (app == -1)
            return;
        transitions.CrossPromo.Fire(app);
        _isCrosspromAlreadyStarted = true;
    }

    private bool IsNeedShow()
    {
        if (CrossPromoManager.Instance is not { IsLoaded: true } manager)
            return false;
        // The first check stores 0 and so counts as due. With a frequency of 3, the counters 0, 3
        // and 6 are due, which are the first, fourth and seventh checks. Checks made before the
        // pictures are loaded return earlier and are not counted. The frequency must not be zero,
        // as it divides the counter.
        var counter = dataService.Has(SAVE_SHOW_COUNTER) ? dataService.GetInt(SAVE_SHOW_COUNTER, 0) + 1 : 0;
        dataService.SetInt(SAVE_SHOW_COUNTER, counter);
        dataService.Save();
        return counter % manager.GetFrequency() == 0;
    }

    private static int AppWithFreeImpressions()
    {
        if (CrossPromoManager.Instance is not { } manager || manager.GetCount() == 0)
            return -1;
        var count = manager.GetCount();
        var start = Rng.Range(0, count);
        // Goes once round the apps from a random start: with 4 apps and start 2 it tries 2, 3, 0,
        // 1. IsFreeImpressions spends an impression when it returns true, so the search ends at
        // that app and the caller has to show it.
        for (var step = 0; step < count; step++)
            if (manager.IsFreeImpressions((start + step) % count))
                return (start + step) % count;
        return -1;
    }

    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<CrossPromoWindowManager, int> CrossPromo { get; } =
            windows.Window<CrossPromoWindowManager, int>();
    }
}
