using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Quests;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The ways in which a superbox may be opened.</summary>
public enum TypeSuperbox
{
    /// <summary>For a video, when its timer allows, or for coins.</summary>
    Ordinary,
    Free,

    /// <summary>Not at all: the window only shows the prizes.</summary>
    Go,

    /// <summary>For a video or with a lockpick.</summary>
    Chest,
}

/// <summary>The superbox to show: how it opens, and its loot table.</summary>
public sealed class SuperboxWindowValue
{
    public string Uid = "";
    public TypeSuperbox Type;
    public Action? OnVideoCompleted;

    public SuperboxWindowValue(TypeSuperbox type, string uid) => (Type, Uid) = (type, uid);

    public SuperboxWindowValue(TypeSuperbox type, Action? onVideoCompleted) =>
        (Type, OnVideoCompleted) = (type, onVideoCompleted);
}

/// <summary>Shows a superbox's rarest prizes and takes the payment for a spin of its roulette.</summary>
public class SuperboxManagerBase(SuperboxWindow view, SuperboxServices services)
    : AbstractWindowManager(view),
        IPopUp,
        IOpen<SuperboxWindowValue>
{
    public const string TimerKey = "save.timer.superbox";
    public const int DublonPrice = 5;

    private const int RarePrizes = 3;

    private SuperboxWindowValue _value = new(TypeSuperbox.Ordinary, KnownItems.SuperBox);

    public void Open(SuperboxWindowValue value) => _value = value;

    public override void Show()
    {
        var rarest = services.Loot.GetRarePrizesFromContainer(_value.Uid, RarePrizes, -1, false);
        var videoFrom = services.Data.GetLong(TimerKey);
        view.Set(
            _value.Type,
            rarest.Select(prize => services.Helper.Line(prize.Item, 1)),
            () => videoFrom - services.Clock.GetTicks()
        );
        services.PauseSettings.Fire(true);
        base.Show();
    }

    public override void Listen() => view.Listen(OnClose, OnVideo, OnGo, OnFree, OnDublon, OnLockpick);

    protected virtual void OnLockpick() { }

    protected void OnFree()
    {
        _value.OnVideoCompleted?.Invoke();
        services.Back.Fire();
        services.Transitions.PrizeReceiver.Fire(_value.Uid);
    }

    private void OnClose()
    {
        services.PauseSettings.Fire(false);
        services.Back.Fire();
    }

    private void OnDublon() => services.Dublons.DublonSubtract.Fire(DublonPrice, OnFree, null, "superbox");

    private void OnVideo() => services.Advertise.ShowVideo("superbox", OnCompleteVideo, _value.Type.ToString());

    private void OnCompleteVideo(Result result)
    {
        if (result != Result.Success)
            return;
        if (_value.Type == TypeSuperbox.Ordinary)
        {
            services.Data.SetLong(TimerKey, services.Clock.GetTicks() + services.Timers.GetTime("super_box"));
            ModerShopSuperBoxCellView.NeedRefresh = true;
            services.Statistics.Fire("WatchVideoSuperbox", 1);
        }
        OnFree();
    }

    // Leaving lifts the settings pause that the window set: left on, it would outlast every window.
    private void OnGo()
    {
        OnClose();
        services.Back.Fire();
        if (services.Windows.OpenWindows() > 1)
            services.Back.Fire();
    }

    /// <summary>The window that hands out the prize.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<SuperboxReceivePrizeManager, string> PrizeReceiver { get; } =
            windows.Window<SuperboxReceivePrizeManager, string>();
    }
}

/// <summary>The superbox that a lockpick also opens.</summary>
public sealed class SuperboxManager(
    SuperboxWindow view,
    SuperboxServices services,
    TryRemoveItems tryRemove,
    RemoveItem remove
) : SuperboxManagerBase(view, services), IFreeSuperboxWindow
{
    private const string Lockpick = KnownItems.Lockpick;

    /// <summary>A quest's reward opens the box for free.</summary>
    public void Open(string uid) => Open(new SuperboxWindowValue(TypeSuperbox.Free, uid));

    protected override void OnLockpick() =>
        tryRemove.Fire(
            new()
            {
                Ingredients = [new(new ThingType(Lockpick), 1)],
                Placement = "buy.axe.hack",
                OnEnough = OnOpenLockpick,
            }
        );

    private void OnOpenLockpick()
    {
        remove.Fire(Lockpick, 1, "SuperBox");
        OnFree();
    }
}

/// <summary>What both superbox windows work with.</summary>
public sealed record SuperboxServices(
    DropContainersData Loot,
    AdvancedShopHelper Helper,
    IDataService Data,
    BaseTimeProvider Clock,
    StopTimersSettings Timers,
    AdvertiseShow Advertise,
    DublonSignals Dublons,
    StatisticsAdd Statistics,
    PauseSettings PauseSettings,
    WindowsController Windows,
    SuperboxManagerBase.Transitions Transitions,
    OnBack Back
);
