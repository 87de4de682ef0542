using System.Globalization;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>What a store product is to the game: a gold pack, a gold-and-cash pack, a deal, a Pegchute pack or ad removal.</summary>
public enum ProductKind { GoldPack, GoldAndCashPack, Deal, PegchutesPack, RemoveAds }

/// <summary>One sellable product: its identifier, kind and number within the kind, price in whole dollars and the name shown.</summary>
public sealed record ProductInfo(string Id, ProductKind Kind, int Num, int Usd, string TitleTerm)
{
    public bool Consumable => Kind is ProductKind.GoldPack or ProductKind.GoldAndCashPack or ProductKind.PegchutesPack;
}

/// <summary>The store catalogue: product identifiers (the application identifier plus a pack's suffix, see <see cref="PurchaseGiver"/>) and their prices.</summary>
public static class StoreProducts
{
    /// <summary>The application identifier the store products hang off (a setting).</summary>
    public const string appId = "dunkforge";

    public const string REMOVE_ADS_SUFFIX = ".removeads";
    /// <summary>The pack sold by the bonus offer box with its cash (gold and cash).</summary>
    public const int BONUS_OFFER_PACK = 7;

    public static string GoldPackId(int num) => appId + PurchaseGiver.GoldPacks[num].Suffix;
    public static string RemoveAdsId => appId + REMOVE_ADS_SUFFIX;
    public static string PegchutesPackId(int num) => appId + PurchaseGiver.PegchutesPacks[num].Suffix;
    /// <summary>The gold-and-cash form of a gold pack (the bonus offer sells it).</summary>
    public static string GoldAndCashPackId(int num) => GoldPackId(num) + ".cash";

    public static IEnumerable<ProductInfo> All()
    {
        for (int i = 0; i < PurchaseGiver.GoldPacks.Length; i++)
        {
            yield return new ProductInfo(GoldPackId(i), ProductKind.GoldPack, i, PurchaseGiver.GoldPacks[i].Usd, "STORE GOLD PACK");
            yield return new ProductInfo(GoldAndCashPackId(i), ProductKind.GoldAndCashPack, i, PurchaseGiver.GoldPacks[i].Usd, "STORE GOLD AND CASH PACK");
        }
        for (int i = 0; i < DealPack.Packages.Length; i++)
            yield return new ProductInfo(DealPack.Packages[i].ProductId, ProductKind.Deal, i, DealPack.Packages[i].Usd, DealPack.Packages[i].Title);
        for (int i = 0; i < PurchaseGiver.PegchutesPacks.Length; i++)
            yield return new ProductInfo(PegchutesPackId(i), ProductKind.PegchutesPack, i, PurchaseGiver.PegchutesPacks[i].Usd, "STORE PEGCHUTES PACK");
        yield return new ProductInfo(RemoveAdsId, ProductKind.RemoveAds, 0, PurchaseGiver.REMOVE_ADS_USD, "STORE REMOVE ADS");
    }

    public static ProductInfo? Find(string productId) => All().FirstOrDefault(p => p.Id == productId);

    /// <summary>The price as the store shows it: the whole-dollar tier less a cent ($5 → "$4.99").</summary>
    public static string PriceText(int usd) => "$" + (usd - 0.01).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>The name the purchase dialog shows, e.g. "480 金币" or "全明星礼包".</summary>
    public static string Title(ProductInfo p) => p.Kind switch
    {
        ProductKind.GoldPack => Localization.Get("STORE GOLD PACK").Replace("{0}", Currency.FormatAmount(PurchaseGiver.GetGoldAmountForPackage(p.Num))),
        ProductKind.GoldAndCashPack => Localization.Get("STORE GOLD AND CASH PACK")
            .Replace("{0}", Currency.FormatAmount(PurchaseGiver.GetGoldAmountForPackage(p.Num))).Replace("{1}", Currency.FormatAmount(PurchaseGiver.GoldPacks[p.Num].Cash)),
        ProductKind.PegchutesPack => Localization.Get("STORE PEGCHUTES PACK").Replace("{0}", Currency.FormatAmount(PurchaseGiver.PegchutesPacks[p.Num].Pegchutes)),
        _ => Localization.Get(p.TitleTerm),
    };

    /// <summary>Tells the store every product with its shown name and price.</summary>
    public static void DefineAll(IPurchases store)
    {
        foreach (var p in All()) store.Define(new StoreProduct(p.Id, Title(p), PriceText(p.Usd), p.Consumable));
    }
}
