using Survival.Core;

namespace Survival.Services;

public enum TestType
{
    None,
    Quest,
    Craft,
    Simple,
}

/// <summary>Whether players are split into test groups, and by which weights.</summary>
public sealed class AbTestSetting
{
    [Stored]
    private bool _isActive = false;

    [Stored]
    private TestType _testType = TestType.None;

    [Stored]
    private string _testName = "";

    [Stored]
    private Group[] _groups = [];

    public bool IsActive => _isActive;

    public TestType TypeTest => _testType;

    public string TestName => _testName;

    public Group[] Groups => _groups;
}

/// <summary>One test group and its weight.</summary>
public sealed class Group
{
    public int Percent;
}

/// <summary>Draws the player's test group once for each version of the app.</summary>
public sealed class AbTestManager
{
    private const string _dataKey = "AbTest.Key";

    private readonly string[] _groupsName = ["GroupA", "GroupB", "GroupC", "GroupD", "GroupE", "GroupF", "GroupG"];

    private readonly IDataService _dataService;
    private readonly AbTestSetting _setting;
    private int _group = -1;

    public AbTestManager(IDataService dataService, AbTestSetting setting)
    {
        _dataService = dataService;
        _setting = setting;
        Initialize();
    }

    public int Group => _group;
    public bool IsActive => _setting.IsActive;
    public TestType TestType => _setting.TypeTest;
    public string TestName => _setting.TestName;

    public string GetGroupName() => _group == -1 ? "" : _groupsName[_group];

    /// <summary>Picks this player's value out of one for each group.</summary>
    public T GetGroupData<T>(T[] data) => data[IsActive ? _group : 0];

    private void Initialize()
    {
        if (!IsActive)
            return;
        var key = _dataKey + App.Version;
        _group = _dataService.GetInt(key, -1);
        if (_group == -1)
            _group = GetRandomGroup(_setting.Groups);
        _dataService.SetInt(key, _group);
    }

    private static int GetRandomGroup(Group[] groups)
    {
        var total = groups.Sum(group => group.Percent);
        var r = Rng.Range(1, total + 1);
        var sum = 0;
        for (var i = 0; i < groups.Length; i++)
        {
            sum += groups[i].Percent;
            if (sum >= r)
                return i;
        }
        return -1;
    }
}

/// <summary>Binds the test groups, and the store of the whole run that they are kept in.</summary>
public sealed class AbTestInstaller : Installer
{
    // The designer's table of the test.
    private readonly AbTestSetting _setting = Tables.Get<AbTestSetting>();

    public override void InstallBindings()
    {
        Container.Instance(_setting);
        Container.Bind<IDataService, MockDataService>();
        Container.Single<AbTestManager>().NonLazy();
        Container.Single<Core.SaveValue>();
    }
}
