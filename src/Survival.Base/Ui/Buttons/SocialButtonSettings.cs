namespace Survival.Ui;

/// <summary>The links to the game's social pages.</summary>
public sealed class SocialButtonSettings
{
    public List<SocialButton.Settings> SocialButtons = [];

    public SocialButton.Settings? Get(string id) => SocialButtons.Find(x => x.Id == id);

    /// <summary>The page's address, or "" when the table lists no such id: a caller then opens nothing, where a
    /// missing row read through would fail on the press itself.</summary>
    public string GetUrl(string id) => SocialButtons.FirstOrDefault(x => x.Id == id)?.Url ?? "";
}

/// <summary>The link to one social page.</summary>
public sealed class SocialButton : UISimpleButton
{
    public readonly Settings Row;

    public SocialButton(Settings row) => this.Round((Row = row).Icon).Named(row.Id);

    public sealed class Settings
    {
        public string Id = "",
            Url = "",
            Icon = "";
    }
}
