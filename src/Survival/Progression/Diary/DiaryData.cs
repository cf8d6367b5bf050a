using Survival.Core;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The records of the diary.</summary>
public sealed class DiaryData : DownloadableScriptableObject
{
    public List<DiaryValue> Records { get; set; } = [];

    public List<DiaryValue> GetAll() => Records;

    public DiaryValue? Get(string uid) => Records.Find(row => row.Uid == uid);

    public List<DiaryValue> GetWithStartKey(string key) => Records.FindAll(row => row.StartKey == key);

    public string? GetTheme(string uid) => Get(uid)?.Theme;

    public List<DiaryValue> GetWithTheme(string theme) => Records.FindAll(row => row.Theme == theme);
}

/// <summary>One record, earned by a statistics event.</summary>
public sealed class DiaryValue
{
    public string Uid { get; set; } = "";
    public string StartKey { get; set; } = "";

    /// <summary>"Diary.", the uid and ".Name" unless set.</summary>
    public string LocalizationName
    {
        get => field ?? $"Diary.{Uid}.Name";
        set;
    }

    /// <summary>"Diary.", the uid and ".Text" unless set.</summary>
    public string LocalizationDescr
    {
        get => field ?? $"Diary.{Uid}.Text";
        set;
    }

    /// <summary>Its title is under the theme and ".Theme". A record without a theme is never shown.</summary>
    public string Theme { get; set; } = "";
    public bool IsOpenOnTake { get; set; }

    /// <summary>Set during play, while the record is unread.</summary>
    public bool IsNew { get; set; }
}

public sealed class DiaryChange : Signal<List<DiarySaveValue>>;

/// <summary>The record taken last; null when the journal opens on it anyway.</summary>
public sealed class DiaryLastTaken : Signal<DiaryValue?>;

public sealed class DiaryInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<DiaryManager>().NonLazy();
        Container.Single<DiarySaver>();
        Container.Table<DiaryData>();
        Container.DeclareSignal<DiaryChange>();
        Container.DeclareSignal<DiaryLastTaken>();
        Container.DeclareSignal<DropContainersChange>();
        Container.Single<VarkonDiaryPanelManager>();
        Container.Single<ThemesWithNewRecords>();
        BindWindow<VarkonDiaryPanelView>("VarkonDiaryPanel");
    }
}
