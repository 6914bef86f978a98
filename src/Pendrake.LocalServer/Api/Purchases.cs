using System.Text;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;
using Pendrake.LocalServer.Data;

namespace Pendrake.LocalServer.Api;

/// <summary>The orders that each player has reported, once each and without their receipts.</summary>
sealed class Purchases(Database database)
{
    /// <summary>The texts of an order, whose bytes count toward the bounds.</summary>
    const string Texts = "order_number || product || source";

    /// <summary>What one device may have kept: far more orders than a player makes, so that it cannot take all the room.</summary>
    static readonly Bound KeptForEachDevice = new(Rows: 1_000, Bytes: 256 << 10);

    /// <summary>What all devices together may have kept.</summary>
    static readonly Bound KeptForAll = new(Rows: 20_000, Bytes: 4 << 20);

    /// <summary>An order beyond a bound is refused rather than one that is kept, since the favourite is counted from them.</summary>
    public Reply Add(Call call)
    {
        var order = call.Body<Order>();
        var countsAsFavorite = call.Query("ignore_fav_pkg") != "true";
        var bytes = Encoding.UTF8.GetByteCount(order.Number + order.Purchased + order.Source);
        return database.Atomically(() =>
        {
            // An order reported again is kept once, and so takes no more room.
            if (database.Scalar("SELECT 1 FROM purchases WHERE device = $1 AND order_number = $2", call.Device, order.Number)
                is not null)
                return Reply.Success();
            if (!KeptForEachDevice.Admits(database, "purchases", Texts, bytes, "device = $1", call.Device))
                return Reply.Failure(StatusCodes.Status429TooManyRequests, "The server keeps no more orders from this device.");
            if (!KeptForAll.Admits(database, "purchases", Texts, bytes, "TRUE"))
                return Reply.Failure(StatusCodes.Status429TooManyRequests, "The server keeps no more orders.");
            database.Execute(
                """
                INSERT INTO purchases (device, order_number, product, quantity, cost, source, counts_as_favorite)
                VALUES ($1, $2, $3, $4, $5, $6, $7)
                """,
                call.Device, order.Number, order.Purchased, order.Qty, order.Cost, order.Source, countsAsFavorite);
            return Reply.Success();
        });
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
