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
    public bool IsActive;
    public TestType TypeTest;
    public string TestName = "";
    public Group[] Groups = [];

    public sealed class Group
    {
        public int Percent;
    }
}

/// <summary>Draws the player's test group once for each version of the app.</summary>
public sealed class AbTestManager
{
    private const int NoGroup = -1;

    private readonly AbTestSetting _setting;

    public AbTestManager(IDataService dataService, AbTestSetting setting)
    {
        _setting = setting;
        if (!IsActive)
            return;
        string key = "AbTest.Key" + App.Version;
        Group = dataService.GetInt(key, NoGroup) is not NoGroup and var stored
            ? stored
            : GetRandomGroup(setting.Groups);
        dataService.SetInt(key, Group);
    }

    public int Group { get; } = NoGroup;
    public bool IsActive => _setting.IsActive;
    public TestType TestType => _setting.TypeTest;
    public string TestName => _setting.TestName;

    public string GetGroupName() => Group == NoGroup ? "" : $"Group{(char)('A' + Group)}";

    /// <summary>Picks this player's value out of one for each group.</summary>
    public T GetGroupData<T>(T[] data) => data[IsActive ? Group : 0];

    private static int GetRandomGroup(AbTestSetting.Group[] groups)
    {
        int left = Rng.Range(1, groups.Sum(group => group.Percent) + 1);
        return Array.FindIndex(groups, group => (left -= group.Percent) <= 0);
    }
}

/// <summary>Binds the test groups, and the store of the whole run that they are kept in.</summary>
public sealed class AbTestInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Table<AbTestSetting>();
        Container.Bind<IDataService, MockDataService>();
        Container.Single<AbTestManager>().NonLazy();
        Container.Single<Core.SaveValue>();
    }
}
