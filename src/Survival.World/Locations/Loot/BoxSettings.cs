using Survival.Core;

namespace Survival.Locations;

/// <summary>The prices of one kind of box.</summary>
public sealed class BoxSetting
{
    public string Uid = "";
    public int[] Costs = [];
}

/// <summary>The table of box prices, and the lottery box's pause in seconds.</summary>
public sealed class BoxSettings : DownloadableScriptableObject
{
    [Stored]
    private BoxSetting[] _settings = [];

    public int PauseTime = 60;

    public BoxSetting Get(string uid) => _settings.First(setting => setting.Uid == uid);
}
