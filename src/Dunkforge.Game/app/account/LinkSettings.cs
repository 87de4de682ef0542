namespace Dunkforge.Game;

/// <summary>
/// Where the support and store buttons lead on the desktop: the project's own page and support address.
/// There is no app store on the desktop, so the store and rate links both go to the project's page.
/// </summary>
public static class LinkSettings
{
    /// <summary>The product name at the head of a support mail's subject.</summary>
    public const string PRODUCT_NAME = "Dunkforge";
    /// <summary>The support address of the support and suggestion mails.</summary>
    public const string SUPPORT_ADDRESS = "support@dunkforge.example";
    /// <summary>The project's own page (the store link of the settings).</summary>
    public const string PROJECT_PAGE = "https://dunkforge.example/";
    /// <summary>Where a rating is given (the rate link of the settings).</summary>
    public const string RATE_PAGE = "https://dunkforge.example/reviews";
    /// <summary>The sibling peg-board game's page, for the rate buttons of that build.</summary>
    public const string PEGCHUTE_PAGE = "https://dunkforge.example/pegchute";
}
