using System.Globalization;

namespace Dunkforge.Game;

/// <summary>
/// The support mail draft: "mailto:" the support address with a subject that names the product (or a suggestion),
/// the player's support id and a few lifetime figures. Every part is encoded on its own, so a support id holding
/// "&amp;", "?" or "%" stays inside the subject instead of adding fields to the draft.
/// </summary>
public static class SupportMail
{
    /// <summary>The subject as the player reads it in the draft.</summary>
    public static string Subject(bool isSuggestion, string userTag, int wins, int losses, int iapTotalUsd) =>
        (isSuggestion ? "SUGGESTION" : LinkSettings.PRODUCT_NAME)
        + " (ID:" + (userTag ?? "") + ")"
        + "(" + wins.ToString(CultureInfo.InvariantCulture) + " " + losses.ToString(CultureInfo.InvariantCulture)
        + " t" + iapTotalUsd.ToString(CultureInfo.InvariantCulture) + ")";

    /// <summary>The mail link: the address and the subject each percent-encoded (spaces as %20).</summary>
    public static string Link(string address, string subject) =>
        "mailto:" + Uri.EscapeDataString(address ?? "").Replace("%40", "@") + "?subject=" + Uri.EscapeDataString(subject ?? "");
}
