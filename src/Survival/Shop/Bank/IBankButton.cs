namespace Survival.Shop;

/// <summary>The HUD status bar's bank button, as the bank's listener wires it; the HUD draws it.</summary>
public interface IBankButton
{
    /// <summary>The first caller's callback stays; the second one is not used.</summary>
    void OnBank(Action onBank, Action? onBankMoney = null);

    void Unlisten();
}
