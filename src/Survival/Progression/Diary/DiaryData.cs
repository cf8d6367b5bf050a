using Survival.Core;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The records of the diary.</summary>
public sealed class DiaryData : DownloadableScriptableObject
{
    [Stored]
    private List<DiaryValue> _res = [];

    public List<DiaryValue> GetAll() => _res;

    public DiaryValue? Get(string uid) => _res.Find(row => row.Uid == uid);

    public List<DiaryValue> GetWithStartKey(string key) => _res.FindAll(row => row.StartKey == key);

    public string? GetTheme(string uid) => Get(uid)?.Theme;

    public List<DiaryValue> GetWithTheme(string? theme) => _res.FindAll(row => row.Theme == theme);
}

/// <summary>One record, earned by a statistics event.</summary>
public sealed class DiaryValue
{
    public string Uid = "";
    public string StartKey = "";
    public string LocalizationName = "";
    public string LocalizationDescr = "";

    /// <summary>Its title is under the theme and ".Theme". A record without a theme is never shown.</summary>
    public string Theme = "";
    public bool IsOpenOnTake;

    /// <summary>Set during play, while the record is unread.</summary>
    public bool IsNew;
}

public sealed class DiaryChange : Signal<List<DiarySaveValue>>;

/// <summary>The record taken last; null when the journal opens on it anyway.</summary>
public sealed class DiaryLastTaken : Signal<DiaryValue?>;

public sealed class DiaryInstaller : SimpleBaseMonoInstaller
{
    private readonly DiaryData _diaryData = Tables.Get<DiaryData>();

    public override void InstallBindings()
    {
        Container.Single<DiaryManager>().NonLazy();
        Container.Single<DiarySaver>();
        Container.Instance(_diaryData);
        Container.DeclareSignal<DiaryChange>();
        Container.DeclareSignal<DropContainersChange>();
        Container.DeclareSignal<DiaryLastTaken>();
        Container.Single<VarkonDiaryPanelManager>();
        Container.Single<ThemesWithNewRecords>();
        BindWindow<VarkonDiaryPanelView>("VarkonDiaryPanel");
    }
}
