/*
 * Copies each characteristic's name, value and bounds into plain data objects and stores them as
 * one record under a single key, from which Load reads them back.
 */
using Survival.Core;

namespace Survival.Player;

/// <summary>Stores the characteristics' values and bounds.</summary>
public sealed class CharacteristicSaveLoad(IDataService dataService)
{
    private readonly string _saveKey = SettingsPrefs.GetKey(nameof(CharacteristicSaveLoad));

    public void Save(IEnumerable<ICharacteristic> characteristics) =>
        dataService.SetObject(
            _saveKey,
            new Saver
            {
                Datas =
                [
                    .. characteristics.Select(x => new Data
                    {
                        Uid = x.Name,
                        Value = x.Value,
                        Range = new(x.Min, x.Max),
                    }),
                ],
            }
        );

    /// <summary>
    /// With no stored record the result is an empty array, so a caller can loop over it without a
    /// null check.
    /// </summary>
    public Data[] Load() => dataService.GetObject<Saver>(_saveKey)?.Datas ?? [];

    public sealed class Saver
    {
        public Data[] Datas = [];
    }

    public sealed class Data
    {
        public string Uid = "";
        public int Value;
        public Range Range = new();
    }
}
