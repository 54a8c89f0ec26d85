/*
 * Separates entries that perform an action from all others, for ShopItem.GetPriceType.
 */
namespace TesselPlatform.Store;

public enum PriceType
{
    Cash,
    Action,
}
