using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>A list of quest lines, filled from lines that its creator keeps and reuses.</summary>
public class BaseQuestsList : Column
{
    protected readonly VarkonQuestInLineCreator _creator = new();
    protected readonly List<VarkonQuestInLine> _quests = [];
    private IExperienceAmounts? _expDataManager;

    protected BaseQuestsList()
        : base(Ui.Gap.Small) { }

    /// <summary>The lines filled by the last draw.</summary>
    public IReadOnlyList<VarkonQuestInLine> Quests => _quests;

    [Inject]
    private void Construct(IExperienceAmounts expDataManager) => _expDataManager = expDataManager;

    protected void SetQuest(VarkonQuestInLine line, FullInfoQuest quest)
    {
        line.Set(quest);
        line.SetRewards(quest, (_expDataManager ??= Resolve<IExperienceAmounts>()).GetAmountExperience(ExpType.Quest));
        _quests.Add(line);
    }
}

/// <summary>The main or the daily tab's list: the main quest's slot, the other quests, and a notice.</summary>
public sealed class VarkonNormalQuestsList : BaseQuestsList
{
    private readonly Widget? _mainQuestPart;

    // None of this game's lists has a line of its own for the want of a story quest.
    private readonly Widget? _noStoryQuests = null;
    private readonly Widget _normalQuestPart;
    private readonly TextPanel _prohibitedQuests = new();
    private readonly VarkonQuestInLine _main = new();

    /// <param name="normalKey">The caption over the other quests.</param>
    /// <param name="withMainQuest">Whether the list has a slot for the main quest.</param>
    public VarkonNormalQuestsList(string normalKey, bool withMainQuest)
    {
        if (withMainQuest)
            _mainQuestPart = new Column(Ui.Gap.Small)
            {
                Labels.Section("Journal.Story"),
                _main.Skinned(Theme.CardSelected),
            };
        _normalQuestPart = new Column(Ui.Gap.Small) { Labels.Section(normalKey), _creator };
        _prohibitedQuests.Wide(Sizes.Popup).Floating(Anchor.Center, 0, Ui.Gap.Huge).Hidden();
        var scroll = Parts.ScrollList().Grow();
        if (_mainQuestPart is not null)
            scroll.Add(_mainQuestPart);
        scroll.Add(_normalQuestPart);
        this.Grow().With(scroll, _prohibitedQuests);
    }

    public void Set(List<FullInfoQuest> quests, FullInfoQuest? main)
    {
        ShowBlocks(quests, main);
        SetQuests(quests, main);
    }

    public void ShowBlocks(List<FullInfoQuest> quests, FullInfoQuest? main)
    {
        if (_mainQuestPart is not null)
            _mainQuestPart.Visible = main is not null;
        if (_noStoryQuests is not null)
            _noStoryQuests.Visible = main is null;
        _normalQuestPart.Visible = quests.Count > 0;
    }

    public void SetQuests(List<FullInfoQuest> quests, FullInfoQuest? main)
    {
        _quests.Clear();
        if (main is not null)
            SetQuest(_main, main);
        var lines = _creator.Get(quests.Count);
        for (var i = 0; i < quests.Count; i++)
            SetQuest(lines[i], quests[i]);
    }

    /// <summary>An empty timer shows the text alone.</summary>
    public void ShowProhibitedText(bool isShow, string text, string timer)
    {
        _prohibitedQuests.Show(isShow);
        if (timer.Length == 0)
            _prohibitedQuests.SetText(text);
        else
            _prohibitedQuests.SetTimer(text, timer);
        if (isShow)
            ShowNoStory(false);
    }

    public void ShowNoStory(bool isShow)
    {
        if (_noStoryQuests is not null)
            _noStoryQuests.Visible = isShow;
    }
}

/// <summary>Makes the quest lines of a list from their template, and keeps them for the next draw.</summary>
public sealed class VarkonQuestInLineCreator : Column
{
    private Template<VarkonQuestInLine>? _prefab;
    private readonly List<VarkonQuestInLine> _created = [];
    private Injector? _di;

    public VarkonQuestInLineCreator()
        : base(Ui.Gap.Small) { }

    [Inject]
    private void Construct(Injector di) => _di = di;

    /// <summary>As many lines as asked for, shown; the rest are hidden, never destroyed.</summary>
    public List<VarkonQuestInLine> Get(int quantity)
    {
        if (quantity < _created.Count)
        {
            for (var i = 0; i < _created.Count; i++)
                _created[i].Visible = i < quantity;
            return _created.GetRange(0, quantity);
        }
        _prefab ??= ViewBindings.WindowTemplate<VarkonQuestInLine>("VarkonQuestInLine");
        while (_created.Count < quantity)
        {
            var line = _prefab.Build();
            Add(line);
            _created.Add(line);
            (_di ??= Resolve<Injector>()).Inject(line.SceneObject);
        }
        for (var i = 0; i < _created.Count; i++)
            _created[i].Visible = i < quantity;
        return _created;
    }
}
