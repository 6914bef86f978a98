using System.Text.Json.Nodes;

namespace Pendrake.LocalServer.Content;

/// <summary>Completes configuration.json: addresses become absolute, and versions follow the files they stand for.</summary>
static class ContentConfiguration
{
    const string BundleUrl = "_bundleUrl";

    static readonly string[] CardUrls = ["_cardUrl", "_cardUrl_NewUI"];

    public static JsonObject Read(ServedFiles files, Uri origin)
    {
        var configuration = files.ReadJson("configuration.json");
        var machines = configuration["machines"]!.AsArray();
        foreach (var machine in machines.Select(node => node!.AsObject()).ToList())
        {
            var bundle = Publish(machine, BundleUrl, files, origin);
            // Its card would lead to a download that can only fail.
            if (bundle.Length == 0 && (bool?)machine["_isDownloadableMachine"] == true)
                machines.Remove(machine);
            machine["_bundleVersion"] = Wire.Fingerprint(bundle);
            var cards = string.Concat(CardUrls.Select(key => Publish(machine, key, files, origin)));
            machine["_cardVersion"] = Wire.Fingerprint(cards);
        }
        return configuration;
    }

    /// <summary>Makes the address under a key absolute, and gives the digest of its file: empty when there is none.</summary>
    static string Publish(JsonObject machine, string key, ServedFiles files, Uri origin)
    {
        if ((string?)machine[key] is not { Length: > 0 } path)
            return "";
        machine[key] = new Uri(origin, path).AbsoluteUri;
        return files.FindDigest(path) ?? "";
    }
}
