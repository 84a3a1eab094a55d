/*
 * Keeps counts by item row in player.Items, where a missing row counts as 0 and a payment is a
 * receipt of negative counts.
 */
namespace Thornmere.Services;

/// <summary>Adds to and takes from a player's items.</summary>
internal static class Purse
{
    public static Item[] Times(this IEnumerable<Item> items, long factor) =>
        [.. items.Select(item => new Item { Row = item.Row, Count = item.Count * factor })];

    public static void Receive(this Player player, IEnumerable<Item> items)
    {
        foreach (var item in items)
            player.Items[item.Row] = player.Items.GetValueOrDefault(item.Row) + item.Count;
    }

    /// <summary>
    /// The price is taken off before the check, so after a Refusal this Player object holds the
    /// lowered counts and must not be saved.
    /// </summary>
    public static void Pay(this Player player, IEnumerable<Item> price)
    {
        player.Receive(price.Times(-1));
        Refusal.Unless(player.Items.Values.All(count => count >= 0), FailureCode.CannotAfford);
    }
}
