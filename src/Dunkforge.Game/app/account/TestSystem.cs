using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Sample advert panels for checking where native adverts would sit ("AdTestSystem"): a banner and a full
/// panel, each showing one of two sample pictures. Built only with the developer aids on.
/// </summary>
public sealed class TestSystem : Component
{
    public const string NAME = "AdTestSystem";
    public SceneObject? nativeBanner, nativeInterstital;
    public List<Sprite> png = new();
    public int nativeBannerId, nativeInsterstitialId;

    protected override void Created()
    {
        nativeBanner?.SetActive(false);
        nativeInterstital?.SetActive(false);
    }

    Sprite? Sample() => png.Count == 0 ? null : png[CosmeticRandom.Range(0, Math.Min(2, png.Count))];

    public void ShowNativeBanner(int id)
    {
        nativeBannerId = id;
        if (nativeBanner == null) return;
        if (nativeBanner.GetComponent<UIImage>() is { } img && Sample() is { } s) img.Sprite = s;
        nativeBanner.SetActive(true);
    }

    public void CloseNativeBanner() => nativeBanner?.SetActive(false);

    public void ShowNativeInterstitial(int id)
    {
        nativeInsterstitialId = id;
        if (nativeInterstital == null) return;
        var first = nativeInterstital.Children.Count > 0 ? nativeInterstital.Children[0] : null;
        if (first?.GetComponent<UIImage>() is { } img && Sample() is { } s) img.Sprite = s;
        nativeInterstital.SetActive(true);
    }

    /// <summary>Kept as it was: the full panel stays until the developer card closes it (see <see cref="HideNativeInterstitial"/>).</summary>
    public void CloseNativeInterstitial() { }

    public void HideNativeInterstitial() => nativeInterstital?.SetActive(false);
}
