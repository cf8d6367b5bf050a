using Survival.Core;

namespace Survival.Ui;

/// <summary>The slots of the HUD. A permanent alert replaces the timed one of its row.</summary>
[Flags]
public enum AlertTypes
{
    First = 1,
    Second = 2,
    SecondPermanent = 4,
    FirstPermanent = 8,
    SecondEnemy = 16,
    Timed = First | Second,
    Permanent = SecondPermanent | FirstPermanent,
}

public enum AlertActionClickType
{
    None,
    Craft,
    LookAt,
    OpenJournal,
}

/// <summary>One warning of the HUD.</summary>
public sealed class AlertValue
{
    public string Uid = "";
    public AlertTypes Type;

    /// <summary>A timed alert replaces the one in its slot only when its priority is at least as high.</summary>
    public int Priority;

    /// <summary>Seconds on screen; 0 until it is hidden.</summary>
    public float Time;

    /// <summary>The key of the text.</summary>
    public string Txt = "";

    /// <summary>A ready text, shown in place of <see cref="Txt"/>.</summary>
    public string LocalizationTxt = "";

    /// <summary>The sprite's name; empty for none.</summary>
    public string Icon = "";
    public AlertActionClickType Action;
    public string AlertActionParameter = "";
}

public sealed class AlertData : DownloadableScriptableObject
{
    [Stored]
    private List<AlertValue> _res = [];

    public AlertValue? Get(string uid) => _res.Find(row => row.Uid == uid);
}

public sealed class AlertsShow : Signal<string>;

public sealed class AlertsWithOwnDataShow : Signal<AlertValue>;

public sealed class AlertsHide : Signal<AlertTypes>;

/// <summary>Lets code that has no injection raise the alert about a broken item.</summary>
public sealed class AlertsSingleton
{
    private static readonly RunLocal<AlertsSingleton?> Current = new();

    private readonly AlertsShow _alertsShow;

    public AlertsSingleton(AlertsShow alertsShow) => (_alertsShow, Current.Value) = (alertsShow, this);

    public static AlertsSingleton? Instance => Current.Value;

    public void ShowBrokenThingAlert(ThingType thing) => _alertsShow.Fire($"Broken.{thing.Uid}");
}
