namespace Survival.Core.Legacy;

/// <summary>The player's account as one snapshot: balance, settings, the currency log and the saved games.</summary>
public sealed class GameData
{
    public int Version;
    public int Coins;
    public Transaction[]? Transactions;
    public SaveGame[]? Saves;
    public float MusicVolume = 1;
    public float SoundVolume = 1;
    public string Language = "en";
}

/// <summary>One movement of currency.</summary>
public sealed class Transaction
{
    public long Timestamp;
    public TransactionCurrency Currency;
    public string Item = "";
    public int Price;
    public int Amount;
}

public enum TransactionCurrency
{
    Coins = 0,
    Money = 1,
    Initial = 2,
    Gift = 3,
}

/// <summary>One saved game inside the snapshot.</summary>
public sealed class SaveGame
{
    public string Uid = "";
    public string Data = "";
}
