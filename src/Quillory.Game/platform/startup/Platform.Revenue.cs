/*
 * Exposes four stored figures as properties with no copy in memory: a getter reads Preferences, a
 * setter goes through SavedPrefs and saves at once. An update such as LTV += 0.5f is thus a read,
 * a write and a save. The key strings name data already stored, so changing one leaves the old
 * value behind.
 */
namespace Corvelle;

public static partial class Platform
{
    public const string LTV_KEY = "ltv";
    public const string IAA_REWARD_IMP_KEY = "iaa_reward_imp";
    public const string IAA_REVENUE_KEY = "iaa_revenue";
    public const string IAA_REWARD_REVENUE_KEY = "iaa_reward_revenue";

    public static float LTV
    {
        get => Preferences.GetFloat(LTV_KEY);
        set => SavedPrefs.Set(LTV_KEY, value);
    }

    public static int IAARewardImp
    {
        get => Preferences.GetInt(IAA_REWARD_IMP_KEY);
        set => SavedPrefs.Set(IAA_REWARD_IMP_KEY, value);
    }

    public static float IAARevenue
    {
        get => Preferences.GetFloat(IAA_REVENUE_KEY);
        set => SavedPrefs.Set(IAA_REVENUE_KEY, value);
    }

    public static float IAARewardRevenue
    {
        get => Preferences.GetFloat(IAA_REWARD_REVENUE_KEY);
        set => SavedPrefs.Set(IAA_REWARD_REVENUE_KEY, value);
    }
}
