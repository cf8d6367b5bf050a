namespace Survival.Inventory;

/// <summary>Where things go that the player has no room for: the mail keeps them until taken.</summary>
public interface IMailBox
{
    void PutMessage(string item, int quantity, string placement);
}
