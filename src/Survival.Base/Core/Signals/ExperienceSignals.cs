namespace Survival.Core;

/// <summary>Grants the experience of one kind of deed.</summary>
public sealed class AddExperience : Signal<ExpType>;

/// <summary>Grants an exact amount of experience.</summary>
public sealed class AddQuantityExperience : Signal<int>;

/// <summary>The player reached a level.</summary>
public sealed class LevelUpSignal : Signal<int>;
