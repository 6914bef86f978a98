using System.Text.Json.Serialization;
using Pendrake.LocalServer.Data;

namespace Pendrake.LocalServer.Api;

/// <summary>The orders that each player has reported, once each and without their receipts.</summary>
sealed class Purchases(Database database)
{
    public Reply Add(Call call)
    {
        var order = call.Body<Order>();
        var countsAsFavorite = call.Query("ignore_fav_pkg") != "true";
        database.Execute(
            """
            INSERT OR IGNORE INTO purchases (device, order_number, product, quantity, cost, source, counts_as_favorite)
            VALUES ($1, $2, $3, $4, $5, $6, $7)
            """,
            call.Device, order.Number, order.Purchased, order.Qty, order.Cost, order.Source, countsAsFavorite);
        return Reply.Success();
    }

    /// <summary>The product bought most often, the latest among equals; empty when there is none.</summary>
    public string FavoriteOf(string device) => database.Scalar(
        """
        SELECT product FROM purchases WHERE device = $1 AND counts_as_favorite
        GROUP BY product ORDER BY COUNT(*) DESC, MAX(rowid) DESC LIMIT 1
        """,
        device) as string ?? "";

    sealed record Order(
        [property: JsonPropertyName("order_number")] string Number,
        string Purchased, long Qty = 0, decimal Cost = 0, string Source = "");
}
