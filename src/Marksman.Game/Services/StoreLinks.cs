using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Where the game sends players who rate it or write to us.</summary>
public static class StoreLinks
{
    /// <summary>Store pages are this address followed by an application identifier.</summary>
    public const string StorePagePrefix = "https://store.marksman.example/app/";

    /// <summary>The game's own store page, where ratings are left.</summary>
    public const string StorePage = StorePagePrefix + Application.Identifier;

    public const string SupportMail = "support@marksman.example";
}
