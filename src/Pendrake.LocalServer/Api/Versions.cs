using System.Text;
using System.Text.Json.Nodes;
using Pendrake.LocalServer.Content;

namespace Pendrake.LocalServer.Api;

/// <summary>The version check, which brings the game its content configuration.</summary>
sealed class Versions(ServedFiles files, Purchases purchases)
{
    const int UpToDate = 0;
    const int UpdateNeeded = 1;

    public Reply Check(Call call)
    {
        var configuration = ContentConfiguration.Read(files, call.Origin);
        var md5 = Wire.Md5(Encoding.UTF8.GetBytes(configuration.ToJsonString()));
        var isCurrent = call.Query("md5") == md5;
        var reply = new JsonObject
        {
            // The server is part of the game that asks, so it never knows of a newer one.
            ["versionAction"] = UpToDate,
            ["jsonAction"] = isCurrent ? UpToDate : UpdateNeeded,
            ["md5"] = md5,
            ["json_store_templates"] = files.ReadJson("store-templates.json"),
            ["favoritePackages"] = new JsonObject { ["currency_1"] = purchases.FavoriteOf(call.Query("user")) },
        };
        if (!isCurrent)
            reply["json_config"] = configuration;
        return Reply.Success(reply);
    }
}
