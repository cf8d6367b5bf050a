/*
 * Keeps the products and what is owned in memory, and lets a yes or no from the player stand in
 * for a payment. Initialize must come first, since it fills the catalogue and keeps the listener
 * that Purchase reports to. Purchase only reports the outcome; ownership is recorded when Confirm
 * is called, and Find then shows it as a receipt.
 */
using System.Globalization;
using Ostrel.Engine.Platform;

namespace Varkon.Offline;

/// <summary>A store that asks for a confirmation and charges nothing.</summary>
public sealed class SandboxStore : IStoreService
{
    private readonly Dictionary<string, StoreProductDefinition> _products = [];
    private readonly HashSet<string> _owned = [];
    private IStoreListener? _listener;

    public void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> products)
    {
        _listener = listener;
        foreach (var product in products)
            _products[product.Id] = product;
        listener.OnInitialized();
    }

    public StoreProduct? Find(string id) =>
        _products.TryGetValue(id, out var product)
            ? new(
                id,
                new(
                    "$" + product.NominalPrice.ToString("N2", CultureInfo.InvariantCulture),
                    product.NominalPrice,
                    "USD"
                ),
                IsAvailable: true,
                HasReceipt: _owned.Contains(id)
            )
            : null;

    public void Purchase(StoreProduct product) =>
        SandboxConfirmation.Ask(
            product.Price.Text,
            () => _listener?.OnPurchased(product),
            () => _listener?.OnPurchaseFailed(product, "Cancelled by the player")
        );

    public void Confirm(StoreProduct product)
    {
        // A consumable is not recorded as owned, so its receipt flag stays false. The product must
        // be in the catalogue, as the indexer throws on an unknown id.
        if (!_products[product.Id].IsConsumable)
            _owned.Add(product.Id);
    }

    public void Restore(Action<bool> onDone) => onDone(true);
}
