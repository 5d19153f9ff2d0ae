namespace Marksman.Game;

/// <summary>The addresses the front end opens, all on the game's own site; only http, https and mailto are opened.</summary>
public static class GameLinks
{
    public const string Site = "https://marksman.example/";

    public const string DeveloperPage = Site + "games";

    public const string MoreGames = Site + "more-games";

    public const string SupportMailAddress = "mailto:" + StoreLinks.SupportMail + "?subject=Marksman";

    public readonly record struct Page(string Label, string Address);

    /// <summary>The about panel's links, in the order of its buttons.</summary>
    public static readonly Page[] AboutPages =
    [
        new("COMMUNITY", Site + "community"),
        new("FORUM", Site + "forum"),
        new("NEWS", Site + "news"),
        new("VIDEOS", Site + "videos"),
        new("PRIVACY POLICY", Site + "privacy"),
    ];
}
