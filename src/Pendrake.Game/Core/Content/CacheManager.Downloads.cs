using Pendrake.Platform.Http;

namespace Pendrake.Game.Core.Content;

public sealed partial class CacheManager
{
    const string NotStoredError = "Could not store the download";

    static readonly TimeSpan BundleTimeout = TimeSpan.FromMinutes(10);

    /// <summary>The download of a machine's bundle, for the caller to send. A failure shows a message.</summary>
    public HttpRequest downloadMachine(MachineContext machine, Action? onComplete = null) => DownloadBundle(
        machine.bundleUrl, machine.bundleFileName, stamp: $"{machine.bundleVersion}",
        onStored: () =>
        {
            SaveConfiguration();
            EventLogger.existing?.logMachineDownload(machine.displayName, true, "NONE - Succeeded");
            onComplete?.Invoke();
        },
        onFailed: error =>
        {
            ShowDownloadError(machine.displayName);
            EventLogger.existing?.logMachineDownload(machine.displayName, false, error);
        });

    /// <summary>The download of a theme's or an override's bundle, for the caller to send. A failure shows a message.</summary>
    public HttpRequest cacheBundle(string bundleURL, string bundleFileName, Action? onComplete = null) => DownloadBundle(
        bundleURL, bundleFileName, stamp: "0",
        onStored: () =>
        {
            SaveConfiguration();
            onComplete?.Invoke();
        },
        onFailed: _ =>
        {
            ShowDownloadError(bundleFileName);
            Utils.LogError("hit request with error!");
        });

    /// <summary>The download of an event's content, for the caller to send; null when it is cached already.</summary>
    public HttpRequest? downloadEventDependencies(
        EventContext eventContext, Action? onComplete = null, Action? onError = null)
    {
        var fileName = eventContext.dependenciesFileName;
        var payload = eventContext.getPayload<EventBasePayloadContext>();
        var digest = payload?.dependencyMd5 ?? "";
        return hasFile(fileName) && getFileMd5(fileName) == digest
            ? null
            : DownloadBundle(payload?.dependenciesUrl ?? "", fileName, stamp: digest, onComplete, _ => onError?.Invoke(), digest);
    }

    static void SaveConfiguration() => DownloadManager.existing?.downloadContext.save();

    static void ShowDownloadError(string what) => ErrorPopup.showMessage(
        "UH OH",
        $"<size=+30>Looks like there was an issue downloading <color=yellow>{what}</color>.. ):</size>\n"
        + "<color=yellow>Please make sure you're connected to the internet and try again!</color>");

    HttpRequest DownloadBundle(
        string url, string fileName, string stamp, Action? onStored, Action<string> onFailed, string digest = "")
    {
        var request = Download(url, fileName, stamp, onStored, onFailed, digest);
        request.Timeout = BundleTimeout;
        return request;
    }

    /// <summary>An unsent download. One that outlives this manager is dropped, for the index is its successor's.</summary>
    /// <remarks>The body is written to the disk off the main thread, and only moved into its place here.</remarks>
    HttpRequest Download(
        string url, string fileName, string stamp, Action? onStored, Action<string>? onFailed, string digest = "")
    {
        var request = CorvalenWebServices.instance.getData(
            url, autoSendRequest: false, (data, response) => Store(data, response), (_, error, _) => Fail(error),
            digest);
        request.DraftFolder = cacheDirectoryPath;
        return request;

        void Store(byte[] data, HttpResponse response)
        {
            if (this.Exists() && saveData(data, cacheDirectoryPath, fileName, stamp, response.TakeDraft()))
                onStored?.Invoke();
            else
                Fail(NotStoredError);
        }

        void Fail(string error)
        {
            if (this.Exists())
                onFailed?.Invoke(error);
        }
    }
}
