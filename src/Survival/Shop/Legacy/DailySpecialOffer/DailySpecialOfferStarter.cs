/*
 * Run starts a short timer, and its end shows the HUD icon and, if the daily check passes, asks
 * for the window and records the day. The number of bundles bought is kept in the saved data and
 * serves both as the index of the next bundle and as the sign to stop. A purchase comes back
 * through BuyOffer, which moves that number on and raises a flag; Tick then opens the next bundle
 * once the window stack has cleared.
 */
using Survival.Building;
using Survival.Core;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>
/// Pushes the two special bundles: the window opens by itself once a day on at most ten days, never on the first
/// launch, and the HUD icon reopens it until both bundles are bought.
/// </summary>
public sealed class SpecialOfferStarter : ITickable, IDisposable
{
    /// <summary>
    /// Must match the length of SpecialOfferManager.UID_SPEC_OFFERS: the bought count indexes that
    /// table, so a larger number here would let it run past the end.
    /// </summary>
    public const int AMOUNT_SPECIAL_OFFERS = 2;
    public const float DELAY_BEFORE_SHOW = 2.5f;
    public const int MAX_DAY_SHOW = 10;
    public const string DAILY_SAVE = "daily.specialoffer";
    public const string OFFER_PURCHASED_COUNT = "specialoffer.purchased.count";

    private readonly GameTimer _gameTimer;
    private readonly EndGameTimer _endGameTimer;
    private readonly IDataService _data;
    private readonly SpecialOfferIconManager _icon;
    private readonly ReplaceSignals _replace;
    private readonly BaseTimeProvider _time;
    private readonly ModernShopManager _shop;
    private readonly WindowsController _windows;
    private readonly IGameLaunchCounterState _launches;
    private readonly Lazy<Shading> _shading;
    /// <summary>
    /// The id returned when the delay timer starts, kept so that EndTimerSpecialOffer can tell this
    /// timer from others; -1 until Run.
    /// </summary>
    private int _specialOfferTimer = -1;
    /// <summary>
    /// Raised by BuyOffer and lowered by Tick, so one purchase opens the next bundle once.
    /// </summary>
    private bool _waitOpenWindow;

    public SpecialOfferStarter(
        GameTimer gameTimer,
        EndGameTimer endGameTimer,
        IDataService data,
        SpecialOfferIconManager icon,
        ReplaceSignals replace,
        BaseTimeProvider time,
        ModernShopManager shop,
        WindowsController windows,
        IGameLaunchCounterState launches,
        Lazy<Shading> shading
    )
    {
        (_gameTimer, _endGameTimer, _data, _icon, _replace, _time) = (
            gameTimer,
            endGameTimer,
            data,
            icon,
            replace,
            time
        );
        (_shop, _windows, _launches, _shading) = (shop, windows, launches, shading);
    }

    /// <summary>When a check is made: the window opening by itself, or the icon's button showing.</summary>
    public enum CheckType
    {
        Window,
        Button,
    }

    /// <summary>
    /// 0 offers the first bundle, 1 the second, and 2 ends the offer.
    /// </summary>
    public int PurchasedCount => _data.GetInt(OFFER_PURCHASED_COUNT);

    public void Run() => ShowWindow();

    public void Dispose() => _endGameTimer.Unlisten(EndTimerSpecialOffer);

    public void EndTimerSpecialOffer(int id)
    {
        if (id != _specialOfferTimer)
            return;
        // The wait is over after one matching end, so the handler is taken off before the checks
        // below can return early.
        _endGameTimer.Unlisten(EndTimerSpecialOffer);
        ShowButton();
        if (!CheckNeedShow(CheckType.Window))
            return;
        OpenSpecialOffer();
        SaveEventsShow();
    }

    public void ShowButton()
    {
        if (!CheckNeedShow(CheckType.Button))
            return;
        // The check above guarantees a count below AMOUNT_SPECIAL_OFFERS, which keeps this index
        // inside the table.
        _icon.SetIcon(_shop.GetIcon(SpecialOfferManager.UID_SPEC_OFFERS[PurchasedCount]));
        _icon.ListenButton(ClickSpecialOffer);
    }

    /// <summary>
    /// Sandbox play and a finished offer refuse both checks. The button then needs only the
    /// finished tutorial, while the window goes on to the launch and the saved days.
    /// </summary>
    public bool CheckNeedShow(CheckType checkType)
    {
        if (SaveGameManager.SandboxEnabled || PurchasedCount >= AMOUNT_SPECIAL_OFFERS)
            return false;
        if (checkType == CheckType.Button)
            return QuestsChecker.TutorialDone;
        if (_launches.IsFirstLaunch)
            return false;
        // No saved record means no day has been used yet.
        if (!_data.Has(DAILY_SAVE))
            return true;
        var shown = _data.GetObject(DAILY_SAVE, new DailyShow());
        var today = _time.GetLocalDateTimeTime();
        // Ten saved days refuse the window for good; with nine, it is refused only if today's day
        // and month are among them. A null list passes both tests.
        return shown.Days is not { Count: >= MAX_DAY_SHOW } && !shown.IsTodayShow(today.Day, today.Month);
    }

    public void OpenSpecialOffer()
    {
        if (!IsNeedOpen())
            return;
        _replace.ResetReplace.Fire();
        OpenWindowSpecOffer();
    }

    /// <summary>
    /// The window must not open over a paused game or while the shading is visible.
    /// </summary>
    public bool IsNeedOpen() => !_gameTimer.IsPause && !_shading.Value.Visible;

    public void OpenWindowSpecOffer() => _windows.Open<SpecialOfferManager, int>(PurchasedCount);

    public void SaveEventsShow()
    {
        // The whole record is read, extended by today and written back; its list is created when
        // the first day is added.
        var shown = _data.GetObject(DAILY_SAVE, new DailyShow());
        var today = _time.GetLocalDateTimeTime();
        (shown.Days ??= []).Add(new() { Day = today.Day, Month = today.Month });
        _data.SetObject(DAILY_SAVE, shown);
        _data.Save();
    }

    public void BuyOffer()
    {
        // From 0 the count becomes 1, the icon changes to the second bundle and the next opening
        // is queued. From 1 it becomes 2, the icon loses its button and nothing more is queued.
        var count = PurchasedCount + 1;
        _data.SetInt(OFFER_PURCHASED_COUNT, count);
        _data.Save();
        if (count >= AMOUNT_SPECIAL_OFFERS)
        {
            _icon.ListenButton(null);
            return;
        }
        _icon.SetIcon(_shop.GetIcon(SpecialOfferManager.UID_SPEC_OFFERS[count]));
        // The shop runs its success callback before it opens its own purchase popup, so opening
        // the next bundle here would collide with that popup; Tick waits for the stack to clear.
        _waitOpenWindow = true;
    }

    public void Tick()
    {
        // The next bundle opens as soon as only the HUD is left on the window stack.
        if (!_waitOpenWindow || _windows.OpenWindows() >= 2)
            return;
        _waitOpenWindow = false;
        OpenWindowSpecOffer();
    }

    public void ClickSpecialOffer() => OpenSpecialOffer();

    /// <summary>
    /// Neither argument matters: any quest start after the tutorial makes the icon's button appear
    /// if bundles are left.
    /// </summary>
    public void OnQuestStart(string quest, int index)
    {
        if (QuestsChecker.TutorialDone)
            ShowButton();
    }

    private void ShowWindow()
    {
        _specialOfferTimer = _gameTimer.StartWithoutSave(DELAY_BEFORE_SHOW, withPause: true, forAllScenes: false);
        _endGameTimer.Listen(EndTimerSpecialOffer);
    }
}

/// <summary>The local dates on which the special offer opened by itself.</summary>
public sealed class DailyShow
{
    public List<Date>? Days { get; set; }

    public bool IsTodayShow(int day, int month) => Days?.Exists(date => date.Day == day && date.Month == month) == true;

    /// <summary>A day of a month; the year is not kept.</summary>
    public sealed class Date
    {
        public int Day { get; set; }
        public int Month { get; set; }
    }
}

/// <summary>The HUD icon of the special offer; its button shows only while there is something to open.</summary>
public sealed class SpecialOfferIconManager(SpecialOfferIconPanel panel) : IHud
{
    public const string PanelUid = "SpecialOfferIcon";

    private Action? _onClick;

    public string Uid => PanelUid;

    public bool IsButtonShown => panel.IsButtonShown;

    public void Attach(Transform parent)
    {
        panel.Attach(parent);
        panel.BringToFront();
    }

    public void Detach() => panel.Detach();

    /// <summary>
    /// The panel is bound to the private OnClick, which looks up the action at the moment of the
    /// click, so ListenButton can change it without binding again.
    /// </summary>
    public void Listen() => panel.Listen(OnClick);

    public void Unlisten() => panel.Unlisten();

    /// <summary>
    /// Null hides the button and makes a click do nothing, but the panel itself stays visible.
    /// </summary>
    public void ListenButton(Action? onClick)
    {
        panel.Visible = true;
        panel.ShowButton(onClick is not null);
        _onClick = onClick;
    }

    public void SetIcon(string icon) => panel.SetIcon(icon);

    private void OnClick() => _onClick?.Invoke();
}
