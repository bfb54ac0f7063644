namespace SnackLane.Business;

/// <summary>Root of Design/shops.json.</summary>
public sealed record ShopsFile(List<ShopDesign> Shops);
