namespace Survival.Core;

/// <summary>The perk levels bought, which a loaded game turns into <see cref="PerkCoefs"/> again.</summary>
public interface IPerkLevels
{
    void ChangeAllCoefs();
}
