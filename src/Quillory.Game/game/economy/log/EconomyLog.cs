/*
 * Turns a movement of items into a value, the unit price times the quantity, and sends it to
 * analytics, or only to the engine log when the profile has cheats enabled. The price is found by
 * sorting the item's id into a class with GetItem.
 */
using Corvelle;
using TesselPlatform.AnalyticsBase;

/// <summary>Reports each move of coins or items as an "Economy" event, valued in one common unit.</summary>
public static class EconomyLog
{
    private const string Rule = "-------------------------------------------------";

    private static readonly Dictionary<LOG_ITEM, float> price = new()
    {
        [LOG_ITEM.COIN] = 0.41f,
        [LOG_ITEM.TWINKLE] = 61.88f,
        [LOG_ITEM.LETTER] = 30.94f,
        [LOG_ITEM.CLUE] = 20.63f,
        [LOG_ITEM.FROZENTIME] = 49.5f,
    };

    /// <summary>
    /// Matches on a part of the id in any case, and the first match wins, so the order matters: an
    /// id with both "coin" and "letter" counts as COIN.
    /// </summary>
    public static LOG_ITEM GetItem(string value) => value.ToLowerInvariant() switch
    {
        var id when id.Contains("coin") => LOG_ITEM.COIN,
        var id when id.Contains("twinkle") => LOG_ITEM.TWINKLE,
        var id when id.Contains("clue") => LOG_ITEM.CLUE,
        var id when id.Contains("letter") => LOG_ITEM.LETTER,
        var id when id.Contains("frozen") => LOG_ITEM.FROZENTIME,
        _ => LOG_ITEM.NONE,
    };

    /// <summary>
    /// Three clues give 3 x 20.63 = 61.89, and three of an item that GetItem does not know give -3.
    /// The direction is not in the sign but in logType, sent as 0 for SUPPLY and 1 for CONSUMPTION.
    /// </summary>
    public static void SendEconomyLog(LOG_FROM from, LOG_TYPE logType, string item, int quantity)
    {
        if (quantity <= 0)
            return;

        // A negative value marks an item without a price.
        var value = price.GetValueOrDefault(GetItem(item), -1) * quantity;
        if (!Profile.IsEnableCheat)
        {
            AnalyticsHelper.LogEvent("Economy", from.ToString(), item, (int)logType, value);
            return;
        }

        EngineLog.Info(Rule);
        EngineLog.Info(FormattableString.Invariant($"==== Economy : {from} / {item} / {(int)logType} / {value}"));
        EngineLog.Info(Rule);
    }
}
