using Survival.Core;

namespace Survival.Startup;

/// <summary>Asks where the device is, which decides the privacy consent and the content server.</summary>
public static class Geo
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(7);
    private static readonly RunLocal<GeoData> Known = new(() => new() { fs = "fs", tier = 1 });

    /// <summary>The first label of the content server's host name.</summary>
    public static string Prefix
    {
        get => Known.Value.fs ?? "";
        set => Known.Value.fs = value;
    }

    public static TierType Tier => (TierType)(Known.Value.tier - 1);

    /// <summary>The lookup's address, on the publisher's web host.</summary>
    public static string BOLWICK_URL => $"https://{ServiceAddresses.Current.WebHost}/geodb/api/geo";

    /// <summary>Tells whether the consent rule applies; when the lookup fails, it does.</summary>
    public static bool GetGdpr()
    {
        try
        {
            return GetWebData().gdpr;
        }
        catch (Exception error)
        {
            Log.Error("[Zavu] Geo Error in GetGdpr, message = " + error.Message);
            return true;
        }
    }

    /// <summary>The lookup itself, waited for where it is asked; throws when it fails.</summary>
    public static GeoData GetWebData()
    {
        var request = WebRequest.Get(BOLWICK_URL, Patience);
        request.WaitToEnd();
        if (request.Error is not null)
            throw new IOException(request.Error);
        var answer = Json.Read<GeoData>(request.Text) ?? new();
        Known.Value.tier = answer.tier;
        // The prefix becomes part of a host name, so anything else could send the download elsewhere.
        if (
            !string.IsNullOrEmpty(answer.fs)
            && answer.fs.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '.')
        )
            Prefix = answer.fs;
        return answer;
    }

    /// <summary>The part of the service's answer that the game uses, under the service's names.</summary>
    public sealed class GeoData
    {
        public string? coutry;
        public string? city;
        public string? ip;
        public float latitude;
        public float longitude;
        public int tier;
        public bool gdpr;
        public string? fs;
    }
}
