/*
 * Builds a plain-text report from the screen size, saved integers, the currency count and the
 * session clock, and puts it in one label. Frame refills a reused builder from empty, so the order
 * of its appends is the order on screen.
 */
using System.Globalization;
using System.Text;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A developer's look at the install: screen, ad and purchase switches, the session clock. Rewritten each frame.</summary>
public sealed class InstallDetails : Component
{
    public UIText? text;
    public SessionVars? sessionVars;
    public string accountInfo = "UserId='" + "' UserDisplayName:'" + "'";
    readonly StringBuilder sb = new();

    protected override void Frame(float dt)
    {
        if (text == null) return;
        // Tried again each frame until an instance exists, then kept; until then the three clock
        // lines are left out.
        sessionVars ??= SessionVars.instance;
        var c = CultureInfo.InvariantCulture;
        sb.Clear();
        sb.Append("notched screen: false\n");
        sb.Append("screen: ").Append(Host.ScreenWidth.ToString(c)).Append('/').Append(Host.ScreenHeight.ToString(c)).Append('\n');
        foreach (var key in Keys) sb.Append(key).Append(": ").Append(Store.GetInt(key).ToString(c)).Append('\n');
        sb.Append(CustomKeys.CURRENT_HOLIDAY).Append(": ").Append(Store.GetInt(CustomKeys.CURRENT_HOLIDAY).ToString(c)).Append('\n');
        sb.Append("pegchutes: ").Append(Currency.GetNumPegchutes().ToString(c)).Append('\n');
        if (sessionVars != null)
        {
            sb.Append("sessionSeconds: ").Append(sessionVars.sessionSeconds.ToString(c)).Append('\n');
            sb.Append("secondsSinceFirstAppLaunch: ").Append(sessionVars.secondsSinceFirstAppLaunch.ToString(c)).Append('\n');
            sb.Append("currentTimestamp: ").Append(sessionVars.currentTimestamp.ToString(c)).Append('\n');
        }
        sb.Append(accountInfo);
        var s = sb.ToString();
        // The label is assigned only when the new string differs from what it shows.
        if (s != text.Text) text.Text = s;
    }

    /// <summary>
    /// Printed in this order, one line per key; Frame reads them with GetInt, so list only keys
    /// saved as integers.
    /// </summary>
    static readonly string[] Keys = { AppKeys.ADS_OFF, AppKeys.RAN_REW_OFF, PurchaseKeys.NUM_PURCHASES, PurchaseKeys.IAP_ADS_REMOVED, CareerKeys.LB_VERSION };
}
