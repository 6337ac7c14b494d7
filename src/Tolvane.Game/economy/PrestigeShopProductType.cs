/*
 * Tags a prestige shop product with one of seven explicitly numbered kinds.
 */
namespace Tolvane.Game.Economy;

public enum PrestigeShopProductType
{
    TierUnlock = 0,
    GlobalMultUpgrade = 1,
    AutoClickUpgrade = 2,
    ProducersUpgrade = 3,
    StarsUpgrade = 4,
    MatConvUpgrade = 5,
    PrestigeMultUpgrade = 6,
}
