/*
 * Holds the effect rows twice: Effects with the designed values, and a working copy made at the
 * first read. Lookups hand out the working rows themselves, so a change by ChangeEffectOnCoef
 * shows in rows that callers already hold. GetArmor and GetWindowView read the same rows for an
 * item's figures.
 */
using Survival.Core;

namespace Survival.Player;

/// <summary>What each event text does to the characteristics: intervals, food, weather, and the armour of clothes.</summary>
public sealed class EffectsData : DownloadableScriptableObject
{
    public const string ON = ".on";
    public const string OFF = ".off";

    public List<EffectData> Effects = [];

    /// <summary>
    /// Empty means not copied yet; Clear empties it so that the next read copies again.
    /// </summary>
    private List<EffectData> _copyEffects = [];

    // Skills scale the working copy, so that the designer's values stay at hand.
    private List<EffectData> Working =>
        _copyEffects.Count > 0 ? _copyEffects : _copyEffects = Effects.ConvertAll(row => row.Copy());

    public static string GetHead(string uid) => uid.Split('.')[0];

    /// <summary>
    /// Hunger.norm.on looks up Hunger.norm; a text without the ending gives null.
    /// </summary>
    public EffectData? GetOnStart(string text) =>
        text.EndsWith(ON, StringComparison.Ordinal) ? GetData(text[..^ON.Length]) : null;

    public EffectData? GetData(string uid) => Working.Find(row => row.Uid == uid);

    public List<EffectData> GetRealTimeEffects() =>
        Working.FindAll(row => row.Actions.Exists(action => action.IsRealTime));

    public List<EffectData> GetAffectingOnCharacteristic(string uid) =>
        Working.FindAll(row => row.Actions.Exists(action => action.Characteristic == uid));

    public void ChangeEffectOnCoef(string uid, float coef)
    {
        if (coef == 1 || GetData(uid) is not { } working || Effects.Find(row => row.Uid == uid) is not { } designed)
            return;
        // Scaling starts from the designed numbers, so calls do not compound: 10 at 1.2 is 12,
        // then at 1.5 it is 15, not 18. Zip pairs actions by position, which Copy preserves.
        foreach (var (action, source) in working.Actions.Zip(designed.Actions))
            (action.Goal, action.Value) = ((int)MathF.Round(source.Goal * coef), (int)MathF.Round(source.Value * coef));
    }

    public int GetArmor(string uid)
    {
        var row = GetData(uid);
        var action = row?.Actions.Find(action => action.Characteristic == CharacteristicsManager.ARMOR);
        // A missing row and a row without armour get different log texts, and both count as 0.
        if (action is null)
            Log.Info((row is null ? "Нет такой одежды " : "Не определено значение защиты для одежды ") + uid);
        return action?.Value ?? 0;
    }

    /// <summary>
    /// Limits show their goal, other actions their value, both without sign; an unknown uid gives
    /// an empty list.
    /// </summary>
    public List<WindowView> GetWindowView(string uid) =>
        GetData(uid)
            ?.Actions.ConvertAll(action => new WindowView
            {
                Localization = action.Localization,
                Icon = action.Icon,
                Value = Math.Abs(action.IsLimit ? action.Goal : action.Value).ToString(),
            })
        ?? [];

    public override void Clear()
    {
        Effects.Clear();
        _copyEffects.Clear();
    }
}
