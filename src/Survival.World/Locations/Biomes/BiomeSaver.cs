/*
 * Holds the base's gate progress in one BiomeSaveValue, loaded once in the constructor and shared
 * by all the getters and setters. Each change is written through Save at once. BiomeManager drives
 * the order: InitLevelForDestroy, then SetRemainingHp as the gate is hit, then
 * ClearLevelForDestroy and IncOpenedLevel when it falls.
 */
using Survival.Core;

namespace Survival.Locations;

/// <summary>How far the fenced-off parts of the base are opened; -1 stands for none.</summary>
public sealed class BiomeSaveValue
{
    public int CurrentOpenedLevel = BiomeSaver.None;
    public int CurrentLevelForDestroy = BiomeSaver.None;
    public int RemainingHealth;
}

/// <summary>Keeps which gates of the base are down and the health of the one being broken.</summary>
public sealed class BiomeSaver
{
    public const string SAVE_KEY = "biome.evolution";
    public const int None = -1;

    private readonly IDataService _data;
    private readonly BiomeSaveValue _value;

    public BiomeSaver(IDataService data)
    {
        _data = data;
        _value = data.GetObject<BiomeSaveValue>(SAVE_KEY) ?? new();
        // Writes the starting values straight away, so the key exists from the first run.
        if (!data.Has(SAVE_KEY))
            Save();
    }

    public int GetOpenedLevel() => _value.CurrentOpenedLevel;

    public int GetLevelForDestroy() => _value.CurrentLevelForDestroy;

    public int GetGateHealth() => _value.RemainingHealth;

    public int InitLevelForDestroy()
    {
        // From -1 the first gate is level 0; once IncOpenedLevel has made the opened level 0, the
        // next is 1. The opened level itself does not change here.
        _value.CurrentLevelForDestroy = _value.CurrentOpenedLevel + 1;
        Save();
        return _value.CurrentLevelForDestroy;
    }

    public void ClearLevelForDestroy()
    {
        _value.CurrentLevelForDestroy = None;
        Save();
    }

    public void IncOpenedLevel()
    {
        _value.CurrentOpenedLevel++;
        Save();
    }

    public void SetRemainingHp(int hp)
    {
        _value.RemainingHealth = hp;
        Save();
    }

    public void Save()
    {
        _data.SetObject(SAVE_KEY, _value);
        _data.Save();
    }
}
