namespace Survival.Ui;

/// <summary>Writes the player's record now.</summary>
public interface IPlayerSave
{
    void Save();
}
