/*
 * Checks that a social page's address is looked up by id, and that an unlisted or empty id gives
 * an empty string.
 */
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class SocialPagesTests
{
    [Theory]
    [InlineData("Discord", "https://varkon.example/discord")]
    [InlineData("Vk", "")]
    [InlineData("", "")]
    public void A_page_is_found_by_its_id_and_an_unlisted_one_has_no_address(string id, string url)
    {
        var table = new SocialButtonSettings
        {
            SocialButtons = [new() { Id = "Discord", Url = "https://varkon.example/discord" }],
        };

        Assert.Equal(url, table.GetUrl(id));
    }
}
