using System.Text.Json;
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
    // Our web requests are answered over frames, so the answer is waited for by a routine rather than by holding the
    // main screen, which a host that never answers would otherwise freeze for the lookup's whole patience.
    public static IEnumerator GetGdpr(Action<bool> onAnswer) => GetWebData(answer => onAnswer(answer?.gdpr ?? true));

    /// <summary>The lookup itself: hands the answer, or null when it failed.</summary>
    public static IEnumerator GetWebData(Action<GeoData?> onAnswer)
    {
        var request = WebRequest.Get(BOLWICK_URL, Patience);
        yield return request;
        onAnswer(Read(request));
    }

    private static GeoData? Read(WebRequest request)
    {
        try
        {
            var answer = request.Error is null
                ? Json.Read<GeoData>(request.Text) ?? throw new JsonException("The answer is empty.")
                : throw new JsonException(request.Error);
            Known.Value.tier = answer.tier;
            // The prefix becomes part of a host name, so anything else could send the download elsewhere.
            if (
                !string.IsNullOrEmpty(answer.fs)
                && answer.fs.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '.')
            )
                Prefix = answer.fs;
            return answer;
        }
        catch (JsonException error)
        {
            Log.Error("[Zavu] Geo Error in GetGdpr, message = " + error.Message);
            return null;
        }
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
