/*
 * Holds the social buttons' settings and finds them by id, the first match winning.
 */
using Survival.Locations;

namespace Survival.Core;

/// <summary>The links to the game's social pages.</summary>
public sealed class SocialButtonSettings
{
    public List<SocialButton.Settings> SocialButtons = [];

    public SocialButton.Settings? Get(string id) => SocialButtons.Find(x => x.Id == id);

    /// <summary>
    /// An unknown id gives an empty text.
    /// </summary>
    public string GetUrl(string id) => SocialButtons.FirstOrDefault(x => x.Id == id)?.Url ?? "";
}
