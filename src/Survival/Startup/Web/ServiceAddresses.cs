using Survival.Core;

namespace Survival.Startup;

/// <summary>Where the outside services are. The defaults name no real host; a link that is left empty opens nothing.</summary>
public sealed record ServiceAddresses
{
    public static ServiceAddresses Current => Runtime.Current.Services.Find<ServiceAddresses>() ?? new();

    /// <summary>The publisher's site, for the geo lookup, the privacy policy and the feedback form.</summary>
    public string WebHost { get; init; } = "www.varkon.invalid";

    /// <summary>The domain of the content servers; the geo lookup names the one to use.</summary>
    public string ContentDomain { get; init; } = "content.varkon.invalid";

    /// <summary>Replaces the game server's address of <see cref="ExtraSettings"/>.</summary>
    public string? GameServer { get; init; }

    /// <summary>The game's id in the app store; the rating opens its page there.</summary>
    public string StoreAppId { get; init; } = "com.varkon.survival";

    /// <summary>The whole store link an older file of addresses gave; still taken so such a file loads, and not used.</summary>
    public string StorePage { get; init; } = "";

    public string SiblingStorePage { get; init; } = "";

    /// <summary>The older time services: the server's time file and the Unix time web service.</summary>
    public TimeHosts Time { get; init; } = new();

    /// <summary>The folder of the promotion server, which lists the publisher's other apps. Only https is used.</summary>
    public string PromotionServer { get; init; } = "https://promo.varkon.invalid/crosspromo/";

    /// <summary>The app store's web host, for the page of an app that names no link of its own.</summary>
    public string AppStoreHost { get; init; } = "";
}
