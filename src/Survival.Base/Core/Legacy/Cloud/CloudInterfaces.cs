namespace Survival.Core.Legacy;

/// <summary>Which copy of the account there is to start from.</summary>
public interface ISaveGameTypeChecker
{
    bool HasCloudVersion { get; }
    bool HasOldVersion { get; }
    bool HasSavedVersion { get; }
    bool FirstRun { get; }
}

/// <summary>A currency balance.</summary>
public interface IGetCurrencyAmount
{
    int Currency { get; }
}

/// <summary>The player's purse.</summary>
public interface IPocket : IGetCurrencyAmount;

public interface ILanguageSettings
{
    string CurrentLanguage { get; set; }
}

public interface IVolumeSettings
{
    float Music { get; set; }
    float Sound { get; set; }
}

/// <summary>The settings that an account snapshot carries.</summary>
public interface IGameSettings : ILanguageSettings, IVolumeSettings;
