/*
 * Keeps the player's characteristics by uid, filling the registry on demand from the save, the
 * statuses and the table. Every entry goes through Register, which adjusts a copy of the table's
 * row, builds the characteristic and mirrors it into the status of the same name. Changes made
 * through Change are mirrored again, and a loss of health is also passed to the damage effect.
 */
using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>Builds, changes and saves the characteristics, and mirrors them into the player's statuses.</summary>
public sealed class CharacteristicsManager(
    CharacteristicsData table,
    CharacteristicFabric fabric,
    CharacteristicChanged changed,
    PlayerStatus statuses,
    CharacteristicSaveLoad saveLoad,
    EffectDamage effectDamage,
    PlayerManager player
) : ICharacteristicManager
{
    public const string POSITION = "Position";
    public const string ARMOR = "Armor";

    private readonly OrderedDictionary<string, ICharacteristic> _characteristics = [];
    private bool _loaded;

    public string GetAllInfo() =>
        string.Concat(_characteristics.Values.Select(x => $"{x.Name}({x.CurrentState?.Name}):{x.Value}  "));

    public ICharacteristic? GetCharacteristic(string uid)
    {
        if (_characteristics.TryGetValue(uid, out var known))
            return known;
        // The steps run in order and stop once the uid appears. Asking for ARMOR, for instance,
        // ends after the first step if the table has its row, and no save is read.
        foreach (var fill in new[] { AddNewStatuses, Load, Create })
        {
            fill();
            if (_characteristics.TryGetValue(uid, out known))
                return known;
        }
        ReportMissing(uid);
        return null;
    }

    public void Change(string uid, ChangesData data)
    {
        if (!_characteristics.ContainsKey(uid))
            Load();
        if (!_characteristics.TryGetValue(uid, out var characteristic))
        {
            ReportMissing(uid);
            return;
        }
        // Until the tutorial is done, hunger and thirst ignore changes of type down, while other
        // types still go through.
        if (
            uid is PlayerStatus.HUNGER or PlayerStatus.THIRST
            && data.Type == EffectType.down
            && !StoryProgress.TutorialDone
        )
            return;

        // Read before the change, so that the damage effect gets the loss that really happened, as
        // a negative number: health going from 80 to 65 fires -15.
        var before = characteristic.Value;
        characteristic.Change(data);
        Mirror(characteristic);
        if (uid == PlayerStatus.HEALTH && characteristic.Value < before)
            effectDamage.Fire(data.Source, characteristic.Value - before);
    }

    public void AddCharacteristic(string uid, int value) => Register(uid, row => row.Value = value);

    public void Save()
    {
        // An empty registry is not written, so saving before anything is registered leaves the
        // earlier save alone.
        if (_characteristics.Count > 0)
            saveLoad.Save(_characteristics.Values);
    }

    public void Load()
    {
        if (_loaded)
            return;
        // Set before the work, so that a lookup made while entries are being registered does not
        // start a second load.
        _loaded = true;
        var record = player.GetPlayerJson();
        var saved = saveLoad.Load();
        if (saved.Length == 0)
        {
            _characteristics.Clear();
            Create();
            return;
        }
        foreach (var entry in saved)
            Register(entry.Uid, row => Restore(row, entry, record.ToCharacteristic));
        // Cleared only after the loop, because each entry's Restore reads it: cleared sooner, the
        // later entries would take their saved values instead of those of the statuses.
        record.ToCharacteristic = false;
    }

    public void New()
    {
        // Register skips a uid that is already there, so the old entries must go first.
        _characteristics.Clear();
        Create();
    }

    /// <summary>After a respawn the vitals come from the statuses, and everything else starts afresh.</summary>
    private void Restore(CharacteristicData row, CharacteristicSaveLoad.Data saved, bool respawned)
    {
        if (row.NotRange)
            return;
        if (!respawned)
            (row.Value, row.CommonRange) = (saved.Value, saved.Range);
        else if (
            row.Uid is PlayerStatus.HEALTH or PlayerStatus.HUNGER or PlayerStatus.THIRST
            && statuses.GetStatus(row.Uid) is { } status
        )
            (row.Value, row.CommonRange) = (status.Value, saved.Range);
    }

    private void Create()
    {
        // With no record, or one marked NewGame, a status begins at its Start; otherwise its
        // current Value is carried over. Either way its Maximum replaces the row's.
        var isNew = player.Record is null or { RespawnType: RespawnType.NewGame };
        foreach (var status in statuses.Statuses)
            Register(
                status.Uid,
                row => (row.Value, row.CommonRange.Max) = (isNew ? status.Start : status.Value, status.Maximum)
            );
        AddNewStatuses();
    }

    private void AddNewStatuses()
    {
        Register(ARMOR);
        Register(POSITION);
    }

    private void Register(string uid, Action<CharacteristicData>? adjust = null)
    {
        // The first registration wins, and a uid without a row in the table is left out.
        if (_characteristics.ContainsKey(uid) || table.Get(uid) is not { } row)
            return;
        adjust?.Invoke(row);
        Mirror(_characteristics[uid] = fabric.Create(row, NotifyAboutChange));
    }

    /// <summary>Passes an interval's ".on" or ".off" on to the effects.</summary>
    public void NotifyAboutChange(string text) => changed.Fire(text);

    private void Mirror(ICharacteristic characteristic)
    {
        if (statuses.GetStatus(characteristic.Name) is not { } status)
            return;
        // The status is never given more than the maximum: a value of 120 with a maximum of 100 is
        // written as 100.
        status.SetValue(Math.Min(characteristic.Value, characteristic.Max));
        status.Maximum = characteristic.Max;
    }

    private static void ReportMissing(string uid) =>
        Log.Info($"[{nameof(CharacteristicsManager)}] can't find characteristic '{uid}'");
}
