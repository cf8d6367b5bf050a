/*
 * Turns dublon signals into changes of one player record. The constructor subscribes the handlers
 * and Initialize takes the record; until then RecordFor returns null and a request ends without
 * calling its callbacks. Gains and covered charges change the balance, fire Refresh with the old
 * and new amounts and save. A charge that isn't covered leaves the balance alone and fires
 * ShowOffer instead. The delayed charge hands its caller a confirm action and takes the dublons
 * only when that runs.
 */
using Survival.Core;
using Survival.Player;
using Survival.Services;

namespace Survival.Shop;

/// <summary>Applies every gain and charge of dublons to the player's record, and saves it.</summary>
public sealed class DublonsManager : IInitializable, IDisposable
{
    private readonly DublonSignals _signals;
    private readonly VavizavidIvur _vavizavidIvur;
    private readonly PlayerManager _playerManager;
    private readonly IDisposable[] _subscriptions;
    private PlayerJson? _player;

    public DublonsManager(DublonSignals signals, PlayerManager playerManager, VavizavidIvur vavizavidIvur)
    {
        (_signals, _playerManager, _vavizavidIvur) = (signals, playerManager, vavizavidIvur);
        _subscriptions =
        [
            signals.DublonAdd.Subscribe(OnAddDublons),
            signals.DublonSubtract.Subscribe(OnSubtractDublons),
            signals.DublonDelayedSubtract.Subscribe(OnDelayedSubstractDublons),
            signals.SubtractExtended.Subscribe(OnSubtractExtended),
        ];
    }

    /// <summary>Takes the record that the player manager holds now; every later change goes to it.</summary>
    public void Initialize() => _player = _playerManager.Record;

    public void Dispose() => Array.ForEach(_subscriptions, subscription => subscription.Dispose());

    public void OnAddDublons(int value, string placement)
    {
        if (RecordFor("Add", value, placement) is not { } player)
            return;
        var old = player.Dublon;
        player.Dublon += value;
        _vavizavidIvur.OnDublonAdd(placement);
        _signals.Refresh.Fire(old, player.Dublon);
        _playerManager.SaveData();
    }

    public void OnSubtractDublons(int value, Action? onEnough, Action? onNotEnough, string placement) =>
        OnSubtract(value, onEnough, onNotEnough, placement, null);

    /// <summary>
    /// OnBuyOffer travels on with the ShowOffer signal and runs after a purchase made through that
    /// offer, not after this charge.
    /// </summary>
    public void OnSubtractExtended(DublonSubtractValue charge) =>
        OnSubtract(charge.Dublon, charge.OnEnough, charge.OnNotEnough, charge.Placement, charge.OnBuyOffer);

    public void OpenOffer(int coinsCount, string placement, Action? onOfferBuy) =>
        _signals.ShowOffer.Fire(coinsCount, placement, onOfferBuy);

    public void OnSubtract(int value, Action? onEnough, Action? onNotEnough, string placement, Action? onOfferBuy)
    {
        if (RecordFor("Subtract", value, placement) is not { } player)
            return;
        // A balance equal to the price is enough: 50 dublons pay a charge of 50 and leave 0.
        if (player.Dublon < value)
        {
            onNotEnough?.Invoke();
            // Passes the full price, not the shortfall: with 60 dublons and a price of 100, the
            // offer looks for a pack of at least 100.
            OpenOffer(value, placement, onOfferBuy);
            return;
        }
        var old = player.Dublon;
        player.Dublon -= value;
        // Runs after the deduction, so the callback sees the reduced balance, and before the save,
        // so changes it makes to the record are saved too.
        onEnough?.Invoke();
        // A free charge still runs onEnough and saves, but reports no spending and refreshes
        // nothing.
        if (value != 0)
        {
            _vavizavidIvur.OnDublonSubstract(placement);
            _signals.Refresh.Fire(old, player.Dublon);
        }
        _playerManager.SaveData();
    }

    public void OnDelayedSubstractDublons(int value, Action<Action> onEnough, Action? onYes, string placement)
    {
        if (RecordFor("DelayedSubstract", value, placement) is not { } player)
            return;
        // Shared by every call of this request's Confirm, so a second confirmation can't charge
        // again.
        var charged = false;
        if (IsCovered())
            onEnough(Confirm);

        bool IsCovered()
        {
            if (player.Dublon < value)
                OpenOffer(value, placement, null);
            // Reads the balance again after the signal, so a gain credited while the offer was
            // being fired counts.
            return player.Dublon >= value;
        }

        // The balance may have moved while the question was open: setting it to what was left at the question, as
        // the plain rule goes, would wipe out a gain made meanwhile. The charge is therefore taken from the balance of
        // the moment, once, and only while it is covered.
        void Confirm()
        {
            if (charged || !IsCovered())
                return;
            // Set before onYes, so a Confirm called from inside that callback returns at once. A
            // refusal for lack of dublons leaves it false, and the same question can be confirmed
            // again later.
            charged = true;
            onYes?.Invoke();
            // Read after onYes, so a balance change made by the callback is kept and the charge
            // comes off the result.
            var old = player.Dublon;
            player.Dublon -= value;
            if (value != 0)
                _vavizavidIvur.OnDublonSubstract(placement);
            _vavizavidIvur.PlayerSpend20Coins(value);
            _signals.Refresh.Fire(old, player.Dublon);
            _playerManager.SaveData();
        }
    }

    /// <summary>
    /// Gate for every gain and charge: null tells the caller to stop. A missing record is passed
    /// over silently, a negative value is logged, and zero is let through.
    /// </summary>
    private PlayerJson? RecordFor(string operation, int value, string placement)
    {
        if (_player is not { } player)
            return null;
        if (value >= 0)
            return player;
        Log.Error(
            $"[{nameof(DublonsManager)}] {operation}| The value must not be less than 0. value = {value}. placement = {placement}"
        );
        return null;
    }
}

/// <summary>Binds the currency in a scene that earns or spends it.</summary>
public sealed class DublonsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<DublonSignals>();
        // Created without waiting to be asked for, because its constructor is what subscribes to
        // the signals.
        Container.Single<DublonsManager>().NonLazy();
        Container.DeclareSignal<Add>();
        Container.DeclareSignal<Subtract>();
        Container.DeclareSignal<SubtractExtended>();
        Container.DeclareSignal<DelayedSubtract>();
        Container.DeclareSignal<DublonsRefresh>();
        Container.DeclareSignal<ShowOffer>();
    }
}
