namespace Survival.Locations;

/// <summary>After an update from an old enough version, forgets the older sea map.</summary>
public sealed class AnnounceManager(IDataService data)
{
    public const string SAVE_VERSION = "Save.Version";

    private const int LastSeaMapMinor = 60;

    public void Initialize()
    {
        if (!data.Has(SAVE_VERSION) || data.GetString(SAVE_VERSION) is not { } stored || stored == App.Version)
            return;
        Log.Info($"Updated from {stored} to {App.Version}");
        if (stored.Split('.') is not [_, var minorText, ..] || !int.TryParse(minorText, out var minor) || minor > LastSeaMapMinor)
            return;
        data.Delete(SettingsPrefs.GetKey("PlayerPositionManager"));
        data.Delete(SettingsPrefs.GetKey("AvailablePlacesManager"));
    }
}

/// <summary>Counts the showings of the intro. No film ships with the game, so a showing ends as it begins.</summary>
public sealed class MyVideoPlayer : Component
{
    private const string ShownKey = "my.video.showed";

    public void ShowVideo(Action onEnd)
    {
        var data = Resolve<IDataService>();
        if (data.GetString(AnnounceManager.SAVE_VERSION) != "1.45" && data.GetInt(ShownKey, 0) < 1)
        {
            data.SetInt(ShownKey, 1);
            data.Save();
        }
        onEnd();
    }
}
