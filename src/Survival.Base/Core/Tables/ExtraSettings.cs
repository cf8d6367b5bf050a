namespace Survival.Core;

/// <summary>A station that may be used before the tutorial is done, while the quest runs.</summary>
public sealed class StationInTutorial
{
    public string Quest = "";
    public string Station = "";
}

/// <summary>The constants that many features share.</summary>
public sealed class ExtraSettings
{
    /// <summary>Seconds for which the dead player's body stays where it fell.</summary>
    public int DropManTime = 600;

    public float TimeForShowHealthBarOnHitEnemy;
    public float TimeFlashSelectedItemInShowQuest;
    public int OpenStationCellVideoCount = 3;
    public int CostExtendedProcesses = 15;
    public int QuestDoneDelayShow = 15;
    public float MaxDistanceDestroyBait = 100;
    public string[]? StartDublonOffersOld;
    public string[]? StartDublonOffersNew;
    public int AddInventorySize = 15;
    public int AddInventoryQuantity = 2;
    public int CostSecondInventory = 40;

    [Stored]
    private string? _serverName = null;

    public List<string>? FreeCookSequenceStations;

    /// <summary>An upgrade offers a speed-up while more seconds than this are left.</summary>
    public int StationMinSecondForUpgrade = 45;
    public int StationUpgradeSpeedUpSecondForVideo = 1800;
    public ModernDailyQuestData? DailyQuestsData;
    public List<SequenceToPrizeLinkValue>? SequenceQuestPrizes;
    public List<AboutSortData>? SortQuestsData;
    public List<StationInTutorial>? StationsInTutorial;
    public float MaxDistanceForDropOnLocation = 250;
    public float MaxDistanceForPerks = 350;

    /// <summary>The overlap in pixels at which compass icons hide each other.</summary>
    public float PixelsCrossHide = -3;
    public List<SettingsForLocationIcon>? LocationIconSettings;
    public List<CompassIconType>? PriorityOnRaft;
    public List<CompassIconType>? PriorityOutRaft;
    public List<CompassIconType>? PriorityOnLocation;
    public List<SequenceToPrizeLinkValue>? SequencePerkPrizes;
    public int GenerationCardsOnDay;
    public int TreasuresPerLocation = 5;
    public int MaxCollectedTreasures = 5;
    public int MaxReceivedTreasures = 5;
    public List<int>? CostBuyTreasure;
    public List<float>? TreasuresDistanceToShine;
    public List<string>? TreasureDropContainers;
    public string? TutorialDropContainer;
    public List<int>? SuperBoxCostsForAgain;

    /// <summary>What every noise the player makes is multiplied by.</summary>
    /// <remarks>The noise rules leave the home of this one global setting open; it sits after the game's other global settings.</remarks>
    public float NoiseGlobalFactor = 1;

    /// <summary>The game server's base address; always read with a closing slash.</summary>
    [NotStored]
    public string ServerName => _serverName!.EndsWith('/') ? _serverName : _serverName + "/";
}
