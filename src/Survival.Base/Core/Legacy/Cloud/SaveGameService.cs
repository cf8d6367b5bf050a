namespace Survival.Core.Legacy;

/// <summary>Collects the balance, the settings and a log of currency movements into account snapshots.</summary>
public sealed class SaveGameService(IPocket pocket, ITimestamp timestamp, IGameSettings settings)
{
    public const int Version = 1;

    private readonly List<Transaction> _transactions = [];
    private readonly List<SaveGame> _saves = [];

    /// <summary>Logs a movement of currency at the timestamp source's time.</summary>
    public void Transaction(TransactionCurrency currency, string item, int price, int amount) =>
        _transactions.Add(
            new Transaction
            {
                Timestamp = timestamp.Timestamp,
                Currency = currency,
                Item = item,
                Price = price,
                Amount = amount,
            }
        );

    public GameData BuildSnapshot() =>
        new()
        {
            Version = Version,
            Coins = pocket.Currency,
            MusicVolume = settings.Music,
            SoundVolume = settings.Sound,
            Language = settings.CurrentLanguage,
            Transactions = [.. _transactions],
            Saves = [.. _saves],
        };
}
