namespace Survival.Player;

/// <summary>The registry of the player's characteristics.</summary>
public interface ICharacteristicManager
{
    string GetAllInfo();
    ICharacteristic? GetCharacteristic(string uid);
    void Change(string uid, ChangesData data);

    /// <summary>Registers a row of the table with another start value, unless it is there already.</summary>
    void AddCharacteristic(string uid, int value);
    void Save();

    /// <summary>Applies the saved list, the first time it is called.</summary>
    void Load();
    void New();
}

/// <summary>Stands in on the game-over screen, where the player has no body: using it there is a programming error.</summary>
public sealed class CharacteristicsManagerMock : ICharacteristicManager
{
    public string GetAllInfo() => throw NoBody();

    public ICharacteristic? GetCharacteristic(string uid) => throw NoBody();

    public void Change(string uid, ChangesData data) => throw NoBody();

    public void AddCharacteristic(string uid, int value) => throw NoBody();

    public void Save() => throw NoBody();

    public void Load() => throw NoBody();

    public void New() => throw NoBody();

    private static NotSupportedException NoBody() => new("The player has no characteristics outside the game scene.");
}
